using static VarnelApp.Screens.Widgets;

namespace VarnelApp.Screens;

/// <summary>
/// The combat's line of instruction. Its texts may hold [actor] and [ability] for names, [small] to [endsmall] for an aside,
/// and [scan] for the card icon.
/// </summary>
public sealed class CombatMessageBarUI : Component
{
    public const string ScanIcon = "card-pickup";

    public static SceneObject Build()
    {
        var band = Band().Named("MessageBar").MinWidth(960).Height(54).Faded(0).PassThrough().At(Anchor.Center);
        band.Require<LinearLayout>().Spacing = Theme.SmallGap;
        band.Require<ContentFitter>().MaxSize = new Vector2(1366, 54);
        return band.With(new CombatMessageBarUI());
    }

    /// <param name="message">A localization tag.</param>
    public void Show(string message, string? characterName = null, string? abilityName = null)
    {
        Clear();
        var pieces = QzLocalizationManager.GetStringByTag(message).Split(["[small]", "[endsmall]"], StringSplitOptions.None);

        // The names go in last, so that brackets in a name that a player typed stay as they are.
        foreach (var (index, piece) in pieces.Index())
        {
            foreach (var (place, part) in piece.Split("[scan]").Index())
            {
                var words = part.Replace("[ability]", abilityName ?? "[ability]").Replace("[actor]", characterName ?? "[actor]");
                Object.Containing(place > 0 ? Icon(ScanIcon, 34) : null);
                AddText(words.ToUpperInvariant(), isAside: index % 2 == 1);
            }
        }

        Object.Faded(0);
        Fade(1, TimingTuning.Tuner.combatMessageFadeInTime);
    }

    public void Hide() => Fade(0, TimingTuning.Tuner.combatMessageFadeOutTime);

    public void Clear() => Object.DestroyChildren();

    private void AddText(string words, bool isAside)
    {
        var text = isAside ? Caption().Styled(Theme.HeadingText) : Heading().Styled(Theme.BodyText);
        Object.AddChild(text.OneLine().Verbatim().Literal(words).Hidden(words.Length == 0));

        // When the line is too long, it is the large text that gives way: an aside is already at the smallest size of body text.
        if (isAside)
        {
            text.MinWidth(text.Require<Label>().PreferredWidth);
        }
    }

    private void Fade(float alpha, float duration)
    {
        Tween.CancelAll(Object);
        Object.FadeTo(alpha, duration).Eased(Ease.OutQuad);
    }
}
