/*
 * Runs the skill check screen on one device. Init fills in the texts of the check and adds a token
 * and a rider for each party member, then Refresh copies the model's state onto them. A tap on a
 * rider comes back through SetCardCount, which passes the count to the model and refreshes.
 * Changes that arrive by other ways are found by Update, which compares the heroes' present state
 * with the state last shown. The model holds the truth, and the widgets only repeat it.
 */
using static VarnelAdv.QzLocalizationManager;

namespace VarnelApp.Screens;

/// <summary>Lets each device commit its heroes' cards to a check, and shows everyone's counts and the odds they make.</summary>
public sealed class SkillCheckController : ElementScreen<SkillCheckModel>
{
    private const float ResourceIconSize = 48;
    private const float PopScale = 1.15f;

    [QzLink("SkillCheckBody")]
    internal SceneObject _body = null!;

    [QzLink("Chance")]
    internal Label chancePercent = null!;

    [QzLink("ChanceCaption")]
    internal Label _chanceCaption = null!;

    [QzLink("Heroes")]
    internal RectTransform _pogRect = null!;

    [QzLink("CheckName")]
    internal QzLocText _skillCheckTitle = null!;

    [QzLink("Description")]
    internal QzLocText _skillCheckDescription = null!;

    [QzLink("Resources")]
    internal SceneObject _resourceHandle = null!;

    [QzLink("BonusTags")]
    internal QzLocText _bonusTags = null!;

    [QzLink("PlayAndBonus")]
    internal SceneObject _playAndBonus = null!;

    [QzLink("Done")]
    internal SceneObject _completeButton = null!;

    [QzLink("Waiting")]
    internal SceneObject _waiting = null!;

    [QzLink("WaitingText")]
    internal Label _waitingText = null!;

    /// <summary>
    /// Filled once by Init in party order. The entries of _shown follow the same order, which the
    /// comparison in Update relies on.
    /// </summary>
    private readonly List<Hero> _heroes = [];

    // Setting a text is not free, so the texts are made again only when these have changed.
    private List<(int Count, int Bonus, bool IsReady)> _shown = [];

    private static string ChanceWord => GetStringByTag("SKILL_CHECK_CHANCE", "Chance");

    /// <summary>
    /// Where a hero stands, in steps between neighbours from the middle, y up: one row for up to two heroes, else two.
    /// </summary>
    public static Vector2 PlaceOf(int slot, int count)
    {
        // With an odd count the upper row takes the extra hero. For three, slots 0 and 1 stand at
        // x -0.5 and 0.5 with y 0.5, and slot 2 stands alone at x 0 with y -0.5.
        var upper = count <= 2 ? count : (count + 1) / 2;
        var (index, length, y) = slot < upper ? (slot, upper, count <= 2 ? 0 : 0.5f) : (slot - upper, count - upper, -0.5f);
        return new Vector2(index - ((length - 1) / 2f), y);
    }

    public void SetCardCount(string characterID, int count)
    {
        if (Model.TakesInput)
        {
            Model.PostNetworkCardCount(characterID, count);
            Highlight(characterID);
        }

        // Runs even when input is refused, because the rider has already shown the new count by
        // itself and must go back to the model's.
        Refresh();
    }

    public void Complete()
    {
        if (Model.TakesInput)
        {
            Model.Complete();
            Highlight(null);
            Refresh();
        }
    }

    /// <summary>
    /// A bonus of 15 gives "+15%" and the word for chance. A bonus of 0 gives an empty text, so the
    /// line on the plaque stays blank.
    /// </summary>
    public string GetChanceTextFor(string characterID) =>
        Model.GetBonusChanceFor(characterID) is not 0 and var bonus ? $"+{bonus}% {ChanceWord}" : "";

    protected override void Init()
    {
        // The layout builds the body hidden, so nothing half filled is seen before the model is
        // open.
        _body.SetActive(true);
        var record = Model.Data;
        _skillCheckTitle.Text = GetStringByTag(record.NameStringID, record.Name);
        _skillCheckDescription.Text = GetStringByTag(record.DescriptionStringID, record.Description);
        _chanceCaption.Text = ChanceWord.ToUpper();
        for (var slot = 0; slot < Party.Count; slot++)
        {
            AddCharacter(Party[slot], PlaceOf(slot, Party.Count));
        }

        var known = IPManager.Required.CurrentIP.ResourceData.Resources;
        // An ID that the current pack does not know gives null, which OfType drops, so it leaves
        // no empty icon.
        foreach (var resource in record.ResourceIDs.Select(id => known.Find(each => each.ID == id)).OfType<ResourceData>())
        {
            var icon = Widgets.PackPicture(ImageMode.Fit, Theme.Placeholder).Named(resource.Name).Size(ResourceIconSize);
            _resourceHandle.AddChild(icon).Require<SetSpritesFromPath>().SelectedImagePath = resource.Icon;
        }

        var tags = record.TagIDs.Select(AuthDataCache.FindObjectByID<TagData>).OfType<TagData>().ToList();
        _bonusTags.Text = string.Join(", ", tags.Select(tag => GetStringByTag(tag.NameStringId, tag.Name)));
        // The parent is the row that also holds the caption, so the caption goes away together
        // with an empty list.
        _bonusTags.Object.Parent!.SetActive(tags.Count > 0);
        _resourceHandle.Parent!.SetActive(_resourceHandle.Children.Count > 0);

        // Without either, the description has their room.
        _playAndBonus.SetActive(tags.Count > 0 || _resourceHandle.Children.Count > 0);
        Refresh();
    }

    protected override void Update()
    {
        // Runs every frame, so it compares before it redraws. Once another element is current, a
        // screen that is still fading out is no longer refreshed from here.
        if (IsReady && GameStateManager.Required.currentSkillCheck == Model && !_heroes.Select(StateOf).SequenceEqual(_shown))
        {
            Refresh();
        }
    }

    /// <summary>
    /// These values decide whether Update redraws. Anything else that must cause a redraw on its
    /// own has to join the tuple, here and in _shown.
    /// </summary>
    private (int Count, int Bonus, bool IsReady) StateOf(Hero hero) =>
        (Model.GetCardCount(hero.ID), Model.GetBonusChanceFor(hero.ID), IsDone(hero));

    // This device's own flags are written a moment after the press.
    private bool IsDone(Hero hero) => (Model.IsDone && hero.Character.IsLocal()) || Model.GetNetworkReady(hero.ID);

    private void AddCharacter(CharacterModel character, Vector2 place)
    {
        var slot = _pogRect.Object.AddChild(SkillCheckLayout.Hero(out var pog, out var rider).Named($"Hero {character.ID}"));
        // One step is the area less one hero: 836 - 404 = 432 across and 370 - 176 = 194 down.
        // Half a step either way then puts the outer edges of a pair right on the edges of the
        // area, as 216 + 202 = 418.
        slot.Transform.LocalPosition = place * (_pogRect.Size - SkillCheckLayout.HeroSize);
        pog.Init(character.ID);
        rider.ID = character.ID;
        rider.SetName(character.Name);
        rider.SetOnChange(count => SetCardCount(character.ID, count));
        _heroes.Add(new Hero(character, pog, rider));
    }

    /// <summary>
    /// Null matches no hero, so it returns all tokens to Normal.
    /// </summary>
    private void Highlight(string? characterID) =>
        _heroes.ForEach(hero => hero.Pog.SetState(hero.ID == characterID ? PogState.Active : PogState.Normal));

    private void Refresh()
    {
        _shown = _heroes.ConvertAll(StateOf);
        foreach (var hero in _heroes)
        {
            hero.Rider.SetCount(Model.GetCardCount(hero.ID));
            hero.Rider.SetChanceText(GetChanceTextFor(hero.ID));
            hero.Rider.EnableButtons(Model.CanCommitCards(hero.Character));
            hero.Rider.SetReady(IsDone(hero));
        }

        UpdateChance();
        // The names still missing, from this device or another. When none is left, the waiting
        // band says that the roll is coming.
        var undecided = _heroes.Where(hero => !IsDone(hero)).Select(hero => hero.Character.Name).ToList();
        _completeButton.SetActive(!Model.IsDone);
        _waiting.SetActive(Model.IsDone);
        _waitingText.Text = undecided.Count == 0
            ? GetStringByTag("SKILL_CHECK_ROLLING")
            : string.Format(GetStringByTag("SKILL_CHECK_WAITING"), string.Join(", ", undecided));
    }

    private void UpdateChance()
    {
        var text = $"{Model.ChanceOfSuccess}%";
        // IsReady is still false during the Refresh at the end of Init, so the first percentage
        // appears without a pop. Later only a changed text pops, not every refresh.
        if (IsReady && text != chancePercent.Text)
        {
            chancePercent.Object.Scaled(PopScale).ScaleTo(1, Theme.PopupTime).Eased(Ease.OutQuad);
        }

        chancePercent.Text = text;
    }

    private sealed record Hero(CharacterModel Character, CombatActorPogController Pog, SkillCheckPogRider Rider)
    {
        public string ID => Character.ID;
    }
}
