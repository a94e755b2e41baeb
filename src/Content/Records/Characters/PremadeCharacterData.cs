/*
 * Holds the starting values of a ready-made character and the list that a pack keeps of them.
 * Equality goes by content through Compared, not by ID.
 */
namespace VarnelAdv.AuthModels;

/// <summary>A ready-made character. Characters made from it take its ID.</summary>
public sealed class PremadeCharacterData : IdentifiedData
{
    public string CharacterName = "";
    public string? ClassID;
    public string? PortraitFilepath;
    public List<StartingTagData> StartingTags = [];
    public List<string> StartingAbilities = [];
    public List<string> StartingBuffs = [];
    public List<StartingResourceData> StartingResources = [];
    public List<StartingStatisticData> StartingStatistics = [];

    /// <summary>
    /// Lists are compared item by item in order, so the abilities "a", "b" and "b", "a" make two
    /// characters differ.
    /// </summary>
    private protected override object?[] Compared =>
        [CharacterName, PortraitFilepath, StartingTags, StartingAbilities, StartingResources, StartingStatistics, StartingBuffs];
}

/// <summary>The ready-made characters of a pack.</summary>
public sealed class PreMadeCharacterList : ContentRecord
{
    public List<PremadeCharacterData> PreMadeCharacters = [];
}
