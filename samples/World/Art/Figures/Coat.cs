namespace VarnelApp.World;

/// <summary>How a surface takes the light.</summary>
public enum Finish { Skin, Cloth, Hair, Metal, Scales, Light }

/// <summary>A material for the islands, or the holes, of an outline that lie under the given x, y pairs.</summary>
public sealed record Coat(uint Colour, Finish Finish, params int[] Points)
{
    /// <summary>SVG path data of an area that takes this coat too, for outlines that are all one island.</summary>
    public string? Region { get; init; }

    /// <summary>A second colour that takes over towards the bottom of the figure.</summary>
    public uint? Foot { get; init; }
}
