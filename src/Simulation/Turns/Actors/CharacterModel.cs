using static VarnelAdv.AuthModels.AbilityData;

namespace VarnelApp.Simulation;

/// <summary>A player's character: an actor with a class, a portrait, chosen abilities and an owner.</summary>
[RecordVersion("1")]
public sealed partial class CharacterModel : ActorModel
{
    public const int currentCharacterVersion = 7;

    /// <summary>The ID of the record on the account server; empty until the first upload.</summary>
    public string? DatabaseID;

    /// <summary>The content pack that the character belongs to.</summary>
    public string IPID = IPManager.Instance?.CurrentIP.IPInfo.ID ?? "";

    public string CharacterClassId = "";
    public string CharacterPortraitFilePath = "";

    [Serialized]
    private int _version = currentCharacterVersion;

    [Serialized]
    private List<string?> ActionIds = [];

    [Serialized]
    private List<string?> ModIds = [];

    [Serialized]
    private List<string?> PassiveIds = [];

    [Serialized]
    private List<PassiveItem>? _passiveItems;

    public CharacterModel() => ID = Device.Current.Random.NextGuid().ToString();

    public CharacterModel(string characterClassId) : this()
    {
        CharacterClassId = characterClassId;
        SetStartingData(characterClassId);
    }

    public override bool IsCharacter => true;

    public override string BaseID => CharacterClassId;

    public override string PortraitPath => CharacterPortraitFilePath;

    public override bool DeriveStatFromCurrent => GameStateManager.Instance is { inAdventure: true };

    public override bool CanRevive => true;

    public void SetStartingData(string characterClassId)
    {
        var classes = IPManager.Instance?.CurrentIP.CharClassInfo.CharClasses;
        if (classes?.Find(record => record.ID == characterClassId) is not { } start)
        {
            return;
        }

        SetupStatistics(start.StartStatistics);
        start.StartTags.ForEach(tag => SetTagValue(tag.TagID, tag.StartValue, true));
        DeathAnimation = start.DeathAnimation;
    }

    public override List<string?>? GetAbilityList(AbilityType type) => type switch
    {
        AbilityType.ClassAbility => ActionIds,
        AbilityType.Item => ModIds,
        AbilityType.PassiveItem => PassiveIds,
        _ => null,
    };

    public CharacterAbilityData GetAbilitySnapshot() => new(ID, [.. ActionIds], [.. ModIds], [.. PassiveIds]);

    public bool IsSame(CharacterAbilityData snapshot) =>
        ID == snapshot.CharacterID
        && ActionIds.SequenceEqual(snapshot.ActionIds)
        && ModIds.SequenceEqual(snapshot.ModIds)
        && PassiveIds.SequenceEqual(snapshot.PassiveIds);

    public void ResetAbilityData(CharacterAbilityData snapshot) =>
        (ActionIds, ModIds, PassiveIds) = ([.. snapshot.ActionIds], [.. snapshot.ModIds], [.. snapshot.PassiveIds]);

    public void ResetForAdventure() => ResetStatisticsToStarting();

    public bool IsCorrectVersion() => _version == currentCharacterVersion;

    /// <summary>Whether this device makes the character's choices: outside a room, whether its owner is signed in here.</summary>
    public bool IsLocal() => Ports.Room.IsInRoom
        ? string.Equals(PlayedBy(), Ports.Party.DeviceUserName, StringComparison.OrdinalIgnoreCase)
        : Ports.Party.IsLocalUser(UserId);

    /// <summary>
    /// The member of the room whose device makes the character's choices, and no other; every device reckons the same one at
    /// every moment. The start of the adventure names it, and it stays, even when the character's owner comes in later or it
    /// has itself gone, so that what it chose before it went still counts on the devices that are behind. A character that the
    /// start named nobody for is the host's. Null outside a room.
    /// </summary>
    public string? PlayedBy() => Ports.Room.IsInRoom
        ? GameStateManager.Instance?.PlayerOf(this) ?? Ports.Party.HostUserName
        : null;

    public override void OnSubTurnStart(CombatModel combat) => CombatManager.Required.OnPlayerSubTurnStart(combat);

    private protected override bool HasGaps() => base.HasGaps() || ActionIds is null || ModIds is null || PassiveIds is null;
}

/// <summary>A character's choice of abilities at one moment, to compare with or go back to.</summary>
public sealed record CharacterAbilityData(
    string CharacterID, List<string?> ActionIds, List<string?> ModIds, List<string?> PassiveIds);
