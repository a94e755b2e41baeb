namespace VarnelAdv.AuthModels;

/// <summary>The identity of a content pack: its header, and its entry in the master list.</summary>
[RecordVersion("1")]
public class BaseData : ContentRecord
{
    public string? Name;
    public string NameStringId = "";
    public string ID = NewID();

    /// <summary>The release on the QA branch. The master list has the last word on this and on <see cref="ProdVer"/>.</summary>
    public int QAVer;
    public int ProdVer;
    public int MajorVersion = 1;
    public int MinorVersion;
    public int BuildNumber;

    internal void TakeReleasesFrom(BaseData listed) => (ProdVer, QAVer) = (listed.ProdVer, listed.QAVer);
}

/// <summary>The identity of an adventure, with the branch and version of the pack it was made for.</summary>
[RecordVersion("1")]
public sealed class AdvBaseData : BaseData
{
    public string? IPBaseBranch;
    public int IPBaseVer;
}

/// <summary>The master list of content packs.</summary>
public sealed class ContentList : ContentRecord
{
    public List<BaseData> IPs = [];
}

/// <summary>The master list of one pack's adventures.</summary>
public sealed class AdvContentList : ContentRecord
{
    public List<AdvBaseData> Adventures = [];
}
