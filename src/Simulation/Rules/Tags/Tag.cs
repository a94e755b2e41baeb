namespace VarnelApp.Simulation;

/// <summary>One fact about its holder, named by the ID of its definition.</summary>
public class Tag : IAfterRead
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
            // A hero's name comes into the rules marked as typed, and a tag keeps it as it reads.
            _value = value is null ? null : TypedText.Unmark(value);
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

    // Saves and start payloads written before tags were kept clean may hold marks.
    void IAfterRead.AfterRead() => _value = _value is null ? null : TypedText.Unmark(_value);

    /// <summary>A tag without a definition is in no category.</summary>
    internal bool IsInCategory(string? categoryID) => Definition?.Categories.Exists(listed => listed == categoryID) == true;
}
