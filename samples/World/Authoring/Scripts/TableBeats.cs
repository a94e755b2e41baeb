/*
 * Two beats that stop the story until the party has chosen a hero or handed over a keepsake. A
 * script sets them up through chained calls while it is being written, and AddTo later turns those
 * settings into a record whose triggers jump to labels. Ways lists the same destinations for the
 * walk that checks the texts, so a jump added to AddTo needs its counterpart there.
 */
using static VarnelApp.World.Effect;

namespace VarnelApp.World;

// What is chosen in these beats is known only to the device it is chosen on, so they belong in adventures for one table.

/// <summary>The party picks one of its heroes.</summary>
internal sealed class Volunteer(string question, string text) : Beat(DataType.Value_CharacterSelect)
{
    /// <summary>
    /// Null admits any hero; a second call to Only replaces the first.
    /// </summary>
    private (Tag Tag, string Otherwise)? _only;
    private string? _withCard;

    /// <summary>Admits only heroes who hold the tag at 1, and goes to the label when there is none.</summary>
    public Volunteer Only(Tag tag, string otherwise)
    {
        _only = (tag, otherwise);
        return this;
    }

    /// <summary>Lets the picked hero bring a card, at the label.</summary>
    public Volunteer WithCard(string label)
    {
        _withCard = label;
        return this;
    }

    /// <summary>
    /// OfType drops whichever label was not set, so with neither Only nor WithCard the one way is
    /// Onward.
    /// </summary>
    public override IEnumerable<Way> Ways =>
        [new(Onward), .. new[] { _only?.Otherwise, _withCard }.OfType<string>().Select(label => new Way(label))];

    public override SceneElementData AddTo(AdvSceneData scene, AdvModel adventure, Binder binder)
    {
        // All three triggers are bound whatever was set, and fall back to Onward where there is no
        // label.
        var select = new AdvCharacterSelectData
        {
            ToolName = Label,
            PrerequisiteTags = _only is { } only ? [only.Tag.At(1)] : [],
            CardScanIconDisplayRule = _withCard is null ? CardScanDisplayRule.Never : CardScanDisplayRule.IfCharacterSelected,
            Logic =
            [
                .. binder.On(TriggerEvent.OnCharacterSelectContinue, GoTo(Onward)),
                .. binder.On(TriggerEvent.OnNoValidCharactersToSelect, GoTo(_only?.Otherwise ?? Onward)),
                .. binder.On(TriggerEvent.OnCardScanRequested, GoTo(_withCard ?? Onward)),
            ],
        };
        (select.Name, select.NameStringID) = binder.Words.Add(question);
        (select.Description, select.DescriptionStringID) = binder.Words.Add(text);
        // The record is returned as well as listed, because AddScene still has to give it its ID
        // and parent scene.
        return Listed(scene.CharacterSelections, select);
    }
}

/// <summary>The party hands over one of the keepsakes it carries.</summary>
internal sealed class Offering(string question, string text) : Beat(DataType.Value_CardScan)
{
    /// <summary>
    /// Needs at least one entry before AddTo, where Aggregate has no seed and throws on an empty
    /// list. Order counts too: the first gift that matches the card decides the jump.
    /// </summary>
    private readonly List<(Keepsake Gift, string Label)> _welcome = [];

    public Offering Giving(Keepsake gift, string label)
    {
        _welcome.Add((gift, label));
        return this;
    }

    /// <summary>
    /// These ways carry no test, so the walk follows each gift's label whether or not the party
    /// could have that keepsake.
    /// </summary>
    public override IEnumerable<Way> Ways => [new(Onward), .. _welcome.Select(entry => new Way(entry.Label))];

    public override SceneElementData AddTo(AdvSceneData scene, AdvModel adventure, Binder binder)
    {
        // A card is accepted if it matches any one gift and that gift is carried: for two gifts,
        // (A offered and A carried) or (B offered and B carried). The scan logic below tests only
        // which gift it is, so dropping IsCarried here would drop that condition altogether.
        var scan = new AdvCardScanData
        {
            ToolName = Label,
            LimitAttempts = true,
            AttemptLimit = 3,
            Prerequisites = _welcome.Select(entry => IsOffered(entry.Gift) & entry.Gift.IsCarried).Aggregate((a, b) => a | b)
                .ToRecords(),
            Logic =
            [
                .. binder.On(TriggerEvent.OnCardScanned,
                    All(_welcome.Select(entry => If(IsOffered(entry.Gift), GoTo(entry.Label))))),
                .. binder.On(TriggerEvent.OnCardScanCancelled, GoTo(Onward)),
                .. binder.On(TriggerEvent.OnCardScanFailed, GoTo(Onward)),
                .. binder.On(TriggerEvent.OnCardScanFinished, GoTo(Onward)),
            ],
        };
        (scan.Name, scan.NameStringID) = binder.Words.Add(question);
        (scan.Description, scan.DescriptionStringID) = binder.Words.Add(text);
        (scan.MessageOnInvalidCard, scan.MessageOnInvalidCardStringID) =
            binder.Words.Add("That is not wanted here, or is not yours to give.");
        (scan.MessageOnTooManyAttempts, scan.MessageOnTooManyAttemptsStringID) = binder.Words.Add("You have run out of pockets.");
        return Listed(scene.CardScans, scan);
    }

    private static Test IsOffered(Keepsake gift) => Who.OfferedCard.Has(gift.Tag);
}
