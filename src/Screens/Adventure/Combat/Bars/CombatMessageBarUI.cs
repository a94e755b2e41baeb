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

        // The names go in last, so that brackets in them are no markers, and the hero's marked as typed, so that tags in it stay
        // as its player wrote them. The line itself is rich text: a tag in it, such as the colour of a text that the tables
        // lack, is a style and not words.
        List<SceneObject> large = [];
        foreach (var (index, piece) in pieces.Index())
        {
            foreach (var (place, part) in piece.Split("[scan]").Index())
            {
                var words = part.Replace("[ability]", abilityName ?? "[ability]")
                    .Replace("[actor]", characterName is null ? "[actor]" : TypedText.Mark(characterName));
                Object.Containing(place > 0 ? Icon(ScanIcon, 34) : null);
                if (AddText(words, isAside: index % 2 == 1) is { } text)
                {
                    large.Add(text);
                }
            }
        }

        // Of the large texts only the last gives way, so that a line that is too long is cut once.
        large.SkipLast(1).ToList().ForEach(KeepWhole);

        Object.Faded(0);
        Fade(1, TimingTuning.Tuner.combatMessageFadeInTime);
    }

    public void Hide() => Fade(0, TimingTuning.Tuner.combatMessageFadeOutTime);

    public void Clear() => Object.DestroyChildren();

    /// <summary>The words in capitals, but for a letter whose capital the font lacks, which would show as an empty box.</summary>
    private static string Capitals(string words, Font font) => string.Create(words.Length, (words, font), static (span, state) =>
    {
        foreach (var (i, c) in state.words.Index())
        {
            var capital = char.ToUpperInvariant(c);
            span[i] = capital == c || char.IsSurrogate(c) || state.font.CanDraw(capital) ? capital : c;
        }
    });

    private static void KeepWhole(SceneObject text) => text.MinWidth(text.Require<Label>().PreferredWidth);

    /// <returns>The text when it is large and not empty.</returns>
    private SceneObject? AddText(string words, bool isAside)
    {
        var text = isAside ? Caption().Styled(Theme.HeadingText) : Heading().Styled(Theme.BodyText);
        Object.AddChild(text.OneLine().Literal(words).Hidden(words.Length == 0));

        // The capitals are known once the pack's heading style has chosen the font.
        var label = text.Require<Label>();
        label.Text = Capitals(words, label.Font);

        // When the line is too long, it is the large text that gives way: an aside is already at the smallest size of body text.
        if (isAside)
        {
            KeepWhole(text);
        }

        return isAside || words.Length == 0 ? null : text;
    }

    private void Fade(float alpha, float duration)
    {
        Tween.CancelAll(Object);
        Object.FadeTo(alpha, duration).Eased(Ease.OutQuad);
    }
}
