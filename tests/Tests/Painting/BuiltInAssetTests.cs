/*
 * Checks the assets built into the painting assembly: each icon in the embedded table is found by
 * name with the right outline, an unknown name is quoted in the error, and each face can shape
 * text.
 */
using VarnelApp.Painting;

namespace VarnelApp.Tests.Painting;

public sealed class BuiltInAssetTests
{
    [Fact]
    public void EveryIconIsFoundByItsName()
    {
        using var table = new StreamReader(typeof(Icons).Assembly.GetManifestResourceStream("icons.txt")!);
        // A line is a name, a space and the outline, which may itself hold spaces, hence the split
        // into two at most.
        string[] lines = table.ReadToEnd().Split('\n', StringSplitOptions.RemoveEmptyEntries);

        Assert.NotEmpty(lines);
        foreach (string[] entry in lines.Select(line => line.Split(' ', 2)))
        {
            using var found = Icons.Outline(entry[0]);
            using var expected = Brush.Svg(entry[1]);
            Assert.Equal(expected.Points, found.Points);
        }
    }

    [Theory]
    [InlineData("")]
    [InlineData("lantern-fla")]
    [InlineData("zzzz")]
    public void AnUnknownIconIsNamedInTheError(string name) =>
        Assert.Contains($"\"{name}\"", Assert.Throws<ArgumentException>(() => Icons.Outline(name)).Message);

    /// <summary>
    /// Ten characters at size 20 must average 6 to 16 units each.
    /// </summary>
    [Fact]
    public void EveryFaceShapesText() =>
        Assert.All(Enum.GetValues<Face>(), face => Assert.InRange(Lettering.Width("Lantern 10", face, 20), 60, 160));
}
