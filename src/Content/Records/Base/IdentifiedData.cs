namespace VarnelAdv.AuthModels;

/// <summary>An authored record that others refer to by its ID.</summary>
public abstract class IdentifiedData : AuthData
{
    public string ID;

    protected IdentifiedData() => ID = NewID();

    protected IdentifiedData(string id) => ID = id;
}
