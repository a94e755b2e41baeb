namespace VarnelAdv.AuthModels;

/// <summary>The authors known to the content server.</summary>
public sealed class AuthorList : ContentRecord
{
    public List<UserData> Authors = [];
}

/// <summary>An author's account.</summary>
[RecordVersion("1")]
public sealed class UserData : ContentRecord
{
    public string? UserName;
    public string? AccountID;
}

/// <summary>Everything one author has published.</summary>
[RecordVersion("1")]
public sealed class UserContentData : ContentRecord
{
    public List<UserIPData> IPs = [];
}

/// <summary>One pack of an author with its adventures.</summary>
[RecordVersion("1")]
public sealed class UserIPData : ContentRecord
{
    public BaseData IP = new();
    public List<AdvBaseData> Adventures = [];
}
