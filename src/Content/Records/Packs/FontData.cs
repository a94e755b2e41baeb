namespace VarnelAdv.AuthModels;

/// <summary>A font choice.</summary>
public sealed class FontData : ContentRecord
{
    public string? FontName;
    public float FontSizeMultiplier = 1;
    public bool ForceAllCaps;

    private protected override object?[] Compared => [FontName, FontSizeMultiplier, ForceAllCaps];
}

/// <summary>The styles of text whose font a pack may replace.</summary>
public enum HeadingType
{
    None,
    GenericTitle,
    GenericBody,
    DialogTitle,
    DialogBody,
    GenericButton,
}

/// <summary>A pack's fonts by heading style.</summary>
public sealed class FontOverrideInfo : ContentRecord
{
    public Dictionary<HeadingType, FontData> GenericHeadings = [];

    private protected override object?[] Compared =>
        [.. Enum.GetValues<HeadingType>().Select(GenericHeadings.GetValueOrDefault)];
}
