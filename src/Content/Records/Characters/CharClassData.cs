namespace VarnelAdv.AuthModels;

/// <summary>A character class.</summary>
[RecordVersion("1")]
public sealed class CharClassData : IdentifiedData
{
    public string Name = "";
    public string NameStringId = "";
    public string Icon = "";
    public List<string> Portraits = [];
    public List<StartingTagData> StartTags = [];
    public List<StartingStatisticData> StartStatistics = [];
    public PogAnimationType DeathAnimation = PogAnimationType.Death01;

    /// <summary>The character sheet shows the abilities panel.</summary>
    public bool AbilitySlotsEnabled = true;

    private protected override object?[] Compared => [Portraits, StartTags, StartStatistics, Name, Icon];
}

/// <summary>The character classes of a pack.</summary>
[RecordVersion("1")]
public sealed class CharClassList : ContentRecord
{
    public List<CharClassData> CharClasses = [];
}
