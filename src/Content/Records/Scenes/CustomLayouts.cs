using System.Numerics;

namespace VarnelAdv.AuthModels;

/// <summary>A screen of freely placed texts and pictures.</summary>
public sealed class CustomLayoutElementData : SceneElementData
{
    public string ToolName = "New Custom Layout";
    public List<CustomLayoutItemData> LayoutItems = [];
    public List<ActionData> Logic = [];

    private protected override object?[] Compared => [ToolName, WeightedNavigation, Logic];
}

/// <summary>One item of a custom layout.</summary>
public class CustomLayoutItemData : AuthData
{
    public string Name = "";
    public int Order;
    public LayoutVector Position;
    public LayoutVector Scale = new(1, 1);
    public bool PositionLocked;
    public bool InterceptTaps = true;

    /// <summary>The item is shown only when these hold as the screen opens.</summary>
    public List<ConditionData> DisplayPrerequisites = [];
    public List<ActionData> OnTappedLogic = [];
}

/// <summary>A text of a custom layout.</summary>
public sealed class CustomLayoutTextData : CustomLayoutItemData
{
    /// <summary>Shown as it stands, without a look in the string tables.</summary>
    public string? Text = "No Text";
    public string TextID = NewID();
    public bool ShowShadow;
    public bool ShowOutline;
    public LayoutColor TextColor = new(1, 0, 0, 1);
    public LayoutColor BackgroundFillColor;
    public LayoutColor BorderColor;
    public FontData Font = new() { FontName = "Avenir" };
    public int FontSize = 64;
}

/// <summary>A picture of a custom layout, which is also a button.</summary>
public sealed class CustomLayoutImageData : CustomLayoutItemData
{
    public string NormalImagePath = "";
    public string PressedImagePath = "";
}

/// <summary>A position or a scale under the keys that content files use.</summary>
public struct LayoutVector(float x, float y)
{
    public float x = x;
    public float y = y;

    public static implicit operator Vector2(LayoutVector vector) => new(vector.x, vector.y);

    public static implicit operator LayoutVector(Vector2 vector) => new(vector.X, vector.Y);
}

/// <summary>A colour under the keys that content files use, each channel from 0 to 1.</summary>
public struct LayoutColor(float r, float g, float b, float a)
{
    public float r = r;
    public float g = g;
    public float b = b;
    public float a = a;

    public static implicit operator Color(LayoutColor color) => new(color.r, color.g, color.b, color.a);

    public static implicit operator LayoutColor(Color color) => new(color.R, color.G, color.B, color.A);
}
