namespace VarnelApp.Simulation;

/// <summary>One fact about its holder, named by the ID of its definition.</summary>
public class Tag
{
    public string ID = "";

    /// <summary>What a reference tag stores in order to point at this very tag.</summary>
    public string InstanceID = Guid.NewGuid().ToString();

    [Serialized]
    private string? _value;

    private BaseTagData? _data;

    public Tag()
    {
    }

    public Tag(string id, BaseTagData? data = null) => (ID, _data) = (id, data);

    public event Action? OnValueChanged;

    public virtual string? Value
    {
        get => _value;
        set
        {
            _value = value;
            if (Inquiry.Current is null)
            {
                OnValueChanged?.Invoke();
            }
        }
    }

    public virtual BaseTagData? Data => Definition;

    public virtual bool ShouldSaveToServer => true;

    /// <summary>Reads as 0 when the value is no integer.</summary>
    public int ValueAsInt
    {
        get => DecimalText.ReadOrZero(Value);
        set => Value = DecimalText.Of(value);
    }

    /// <summary>Of whatever kind: a starting tag is a value tag even when it is defined as a reference.</summary>
    public BaseTagData? Definition => _data ??= AuthDataCache.FindObjectByID<BaseTagData>(ID);

    /// <summary>A tag without a definition is in no category.</summary>
    internal bool IsInCategory(string? categoryID) => Definition?.Categories.Exists(listed => listed == categoryID) == true;
}
