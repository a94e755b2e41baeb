/// <summary>A record that can sit in a folder of the authoring tool.</summary>
public abstract class AuthData : ContentRecord
{
    /// <summary>The folder that holds the record; null or empty at the top level.</summary>
    public string? ParentGroupID;
}
