/*
 * Answers what is current and resolves IDs to characters, monsters, entities, scenes, elements and
 * tags. Nearly everything is derived on the spot from the current adventure, its scene and that
 * scene's element, with the party as the source of characters. Without an adventure, scene or
 * combat the answers fall back to null, an empty list or zero, so callers need not check first. ID
 * searches return the first match, which makes the order of the sources matter.
 */
using System.Diagnostics.CodeAnalysis;

namespace VarnelApp.Simulation;

// What is current, and who or what has a given ID. Asking changes nothing.
public sealed partial class GameStateManager
{
    public enum CurrentActor
    {
        Character,
        Monster,
    }

    /// <summary>
    /// The attribute lets the compiler treat currentAdventure as not null once this has given true,
    /// as hostCharacter relies on.
    /// </summary>
    [MemberNotNullWhen(true, nameof(currentAdventure))]
    public bool inAdventure => currentAdventure is not null;

    public SceneModel? currentScene => currentAdventure?.scene;

    public SceneElementModel? currentElement => currentAdventure?.scene?.currentElement;

    /// <summary>
    /// This and the casts below give null when there is no current element or it is of another
    /// kind.
    /// </summary>
    public DialogModel? currentDialog => currentElement as DialogModel;

    public SkillCheckModel? currentSkillCheck => currentElement as SkillCheckModel;

    public CharacterSelectModel? currentCharacterSelectModel => currentElement as CharacterSelectModel;

    public CardScanModel? currentCardScanModel => currentElement as CardScanModel;

    public LogicSceneElementModel? currentLogicSceneElementModel => currentElement as LogicSceneElementModel;

    public CustomLayoutElementModel? currentCustomLayoutElementModel => currentElement as CustomLayoutElementModel;

    public CombatModel? currentCombat => currentElement as CombatModel;

    /// <summary>The party's live list, in and out of an adventure.</summary>
    public List<CharacterModel> characters => Device.Current.Services.Find<IParty>()?.Characters ?? [];

    /// <summary>
    /// Without a combat this is a new empty list for each call, so adding to it changes nothing.
    /// </summary>
    public List<MonsterModel> monsters => currentCombat?.monsters ?? [];

    public List<EntityModel> Entities => currentAdventure?.Entities ?? [];

    /// <summary>
    /// Inside an adventure the host is the one whose ID was stored when the adventure was built,
    /// whatever the party names as its host now.
    /// </summary>
    public CharacterModel? hostCharacter => inAdventure
        ? GetCharacterById(currentAdventure.hostCharacterID)
        : Device.Current.Services.Find<IParty>()?.HostCharacter;

    /// <summary>
    /// An override comes first, then whoever's turn it is in combat, then the host.
    /// </summary>
    public ActorModel? currentActor => overrideCurrentCharacter ?? currentCombat?.currentActor ?? hostCharacter;

    public CharacterModel? currentCharacter => currentActor as CharacterModel;

    public MonsterModel? currentMonster => currentActor as MonsterModel;

    public string currentActorId => currentActor?.ID ?? "";

    /// <summary>
    /// Goes by the combat alone: with a character as override during a monster's turn, this says
    /// Monster while currentActor is the character.
    /// </summary>
    public CurrentActor CurrentActorType =>
        currentCombat?.currentActor is MonsterModel ? CurrentActor.Monster : CurrentActor.Character;

    /// <summary>
    /// An empty ID counts as no request, just like null.
    /// </summary>
    public bool SceneOrSceneElementChangeUpcoming =>
        currentAdventure is { nextSceneID.Length: > 0 } or { scene.nextSceneElementID.Length: > 0 };

    /// <summary>
    /// The override is tried last, so a character who is not in the party can still be found by ID
    /// while it is shown.
    /// </summary>
    public CharacterModel? GetCharacterById(string? id) =>
        WithId(characters, id) ?? (overrideCurrentCharacter is CharacterModel shown && shown.ID == id ? shown : null);

    public MonsterModel? GetMonsterById(string? id) => currentCombat is { } combat ? WithId(combat.monsters, id) : null;

    /// <summary>Outside an adventure, the account's other characters are found too.</summary>
    public ActorModel? GetActorById(string? id) =>
        (ActorModel?)GetCharacterById(id) ?? (ActorModel?)GetMonsterById(id)
        ?? (inAdventure || id is null ? null : Device.Current.Services.Find<ICharacterStore>()?.GetCharacterById(id));

    public EntityModel? GetEntityById(string? id) => currentAdventure?.Entities.Find(entity => entity.ID == id);

    /// <summary>A scene or element comes back as a detached copy in its starting state, good for its identity and kind.</summary>
    public Target? GetTargetByID(string? ID)
    {
        if (string.IsNullOrEmpty(ID))
        {
            return null;
        }

        // Live objects win: the actor or entity itself is returned, not a copy, and an actor comes
        // before an entity with the same ID.
        if (((Target?)GetActorById(ID) ?? GetEntityById(ID)) is { } found)
        {
            return found;
        }

        using var inquiry = Inquiry.Begin();
        // An ID that the catalogue does not know as a scene is tried as an element of the current
        // scene, which gives null when there is no scene.
        return AuthDataCache.FindAdventureObjectByID<AdvSceneData>(ID) is null
            ? currentScene?.CreateNewElement(ID)
            : new SceneModel(ID);
    }

    public Tag? GetTagByInstanceID(string? instanceID) =>
        characters.Concat<TargetWithTags>(monsters).Concat(Entities)
            .SelectMany(holder => holder.Tags)
            .FirstOrDefault(tag => tag.InstanceID == instanceID);

    public void GetActorsAdjacentByID(string? id, out ActorModel? left, out ActorModel? right)
    {
        // Neighbours come from one side only: the party if the ID is in it, otherwise the
        // monsters.
        List<ActorModel> side = WithId(characters, id) is null ? [.. monsters] : [.. characters];
        // In a row A, B, C, asking for B gives A and C, and asking for A gives null and B. An
        // unknown ID has place -1 and needs its own case, since -1 + 1 would name the first actor
        // as its right neighbour.
        var place = side.FindIndex(actor => actor?.ID == id);
        (left, right) = place < 0 ? (null, null) : (side.ElementAtOrDefault(place - 1), side.ElementAtOrDefault(place + 1));
    }

    /// <summary>The value of a system tag that is computed and never stored.</summary>
    public int GetDefaultTagValue(DefaultTagType type) => type switch
    {
        DefaultTagType.CombatRoundCount => currentCombat?.roundNumber + 1 ?? 0,
        DefaultTagType.ActiveMonsterCount => monsters.Count(monster => !monster.IsDead()),
        DefaultTagType.ActiveCharacterCount => characters.Count(character => character?.IsDead() == false),
        _ => 0,
    };

    private static T? WithId<T>(List<T> actors, string? id) where T : ActorModel
    {
        // Not Find: nearly every rule comes through here, and a closure for each call adds up.
        foreach (var actor in actors)
        {
            // The party list can hold null entries, which are skipped here.
            if (actor is not null && actor.ID == id)
            {
                return actor;
            }
        }

        return null;
    }
}
