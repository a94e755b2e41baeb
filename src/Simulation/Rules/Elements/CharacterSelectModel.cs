/*
 * Finds the characters that meet the data's tag prerequisites and records which one the players
 * pick. Start opens the screen only when someone qualifies. A confirmed pick goes through
 * SetSelectedCharacter, which hands the old selection over to the previous-selection tag before
 * the new one is written, and then an event returns control to the logic. Each tag is kept both on
 * the characters and on the adventure, so the two copies have to change together.
 */
namespace VarnelApp.Simulation;

/// <summary>Lets the party choose which character acts next. The choice lives in two system tags.</summary>
public sealed class CharacterSelectModel : ShownElementModel
{
    public CharacterSelectModel(AdvCharacterSelectData data)
    {
        LogStart("Character Select");
        Data = data;
        LoadLogic(data.Logic);
    }

    [NotSerialized]
    public AdvCharacterSelectData Data { get; }

    public override string ID => Data.ID;

    public override string GetName() => Data.Name;

    public override void Start()
    {
        // With nobody to choose, just the event goes out. The opening is not queued, so the
        // element stays closed and Confirm ignores input.
        if (GetValidCharacters().Count == 0)
        {
            Send(TriggerEvent.OnNoValidCharactersToSelect);
            return;
        }

        GameStateManager.Required.LoadCharacterSelectScreen();
        QueueOpening();
    }

    /// <summary>
    /// A character must meet all prerequisites; an empty list admits everyone.
    /// </summary>
    public List<CharacterModel> GetValidCharacters() =>
        characters.FindAll(character => Data.PrerequisiteTags.TrueForAll(required => Meets(character, required)));

    /// <summary>Stores the pick, if any, and tells the logic to go on. This happens on this device only.</summary>
    public void Continue(ActorModel? picked) => Confirm(picked, TriggerEvent.OnCharacterSelectContinue);

    /// <summary>Stores the pick, if any, and asks the logic for a card scan. This happens on this device only.</summary>
    public void RequestCardScan(ActorModel? picked) => Confirm(picked, TriggerEvent.OnCardScanRequested);

    public void SetSelectedCharacter(ActorModel actor)
    {
        if (GameStateManager.Required.currentAdventure is not { } adventure)
        {
            return;
        }

        var selected = AuthDataCache.GetDefaultTagId(DefaultTagType.SelectedCharacter);
        var previous = AuthDataCache.GetDefaultTagId(DefaultTagType.PreviouslySelectedCharacter);
        // Read before MarkSelected overwrites it. If the adventure holds "Ana" and Ben is picked,
        // Ana gains the previous tag, the others lose it, and the adventure ends with "Ana" as
        // previous and "Ben" as selected.
        var previousName = adventure.GetTagAsString(selected);
        if (previous != "" && !string.IsNullOrWhiteSpace(previousName))
        {
            adventure.SetTagValue(previous, previousName, true);
            foreach (var character in characters)
            {
                // Matched by name because the adventure's tag stores the name, not the ID.
                if (character.Name == previousName)
                {
                    Flag(character, previous);
                }
                else
                {
                    character.RemoveTag(previous);
                }
            }
        }

        foreach (var other in characters.Where(character => character.ID != actor.ID))
        {
            other.RemoveTag(selected);
        }

        MarkSelected(actor, adventure);
    }

    /// <summary>The actor's tag says "true"; the adventure's holds the actor's name.</summary>
    internal static void MarkSelected(ActorModel actor, AdventureModel adventure)
    {
        if (AuthDataCache.GetDefaultTagId(DefaultTagType.SelectedCharacter) is { Length: > 0 } selected)
        {
            Flag(actor, selected);
            adventure.SetTagValue(selected, actor.Name, true);
        }
    }

    protected override void Prepare() => Settle(Data.Name, Data.Description);

    private static void Flag(ActorModel actor, string tagId)
    {
        actor.AddTag(tagId, true);
        actor.SetTagValue(tagId, "true", true);
    }

    /// <summary>
    /// The tag must be present, so a missing one fails even against a start value of "0". After
    /// that, either the integer or the string reading may match.
    /// </summary>
    private static bool Meets(CharacterModel character, StartingTagData required) =>
        character.HasTag(required.TagID)
        && (character.GetTagAsInt(required.TagID).ToString(CultureInfo.InvariantCulture) == required.StartValue
            || character.GetTagAsString(required.TagID) == required.StartValue);

    private void Confirm(ActorModel? picked, TriggerEvent trigger)
    {
        if (!TakesInput)
        {
            return;
        }

        if (picked is not null)
        {
            SetSelectedCharacter(picked);
        }

        // Sent after the tags are written, so logic that reacts to the event sees the new
        // selection.
        Send(trigger);
    }
}
