/*
 * Checks that the shared random generator draws the same values on each device from the same seed,
 * and counts what it has used. Draw reads raw values through the widest non-negative range. The
 * tests share one table per case and set the seed themselves before drawing.
 */
using VarnelApp.Playtest;
using VarnelApp.Simulation;

namespace VarnelApp.Tests.Simulation;

public sealed class NetworkRNGTests : IDisposable
{
    private readonly RulesTable _table = new(new Story());

    private static NetworkRNG Shared => NetworkRNG.Required;

    public void Dispose() => _table.Dispose();

    // The well-known first values of the subtractive generator: other builds of the game must draw these too.
    [Theory]
    [InlineData(0, 1559595546, 1755192844, 1649316166)]
    [InlineData(42, 1434747710, 302596119, 269548474)]
    [InlineData(-42, 1434747710, 302596119, 269548474)]
    public void ASeedGivesAFixedSequence(int seed, int first, int second, int third)
    {
        // The sign is dropped: 42 and -42 give the same sequence.
        Shared.Seed = seed;
        Assert.Equal([first, second, third], Draw(3));
    }

    [Theory]
    [InlineData(1)]
    [InlineData(161803399)]
    [InlineData(int.MaxValue)]
    [InlineData(int.MinValue)]
    public void TheSequenceAgreesWithAnotherSubtractiveGeneratorFarBeyondOneTurnOfItsTable(int seed)
    {
        // Random with an explicit seed keeps to the subtractive algorithm, so it can serve as the
        // reference. int.MinValue is included because it has no positive counterpart.
        var other = new Random(seed);
        Shared.Seed = seed;
        Assert.Equal(Enumerable.Range(0, 2000).Select(_ => other.Next()), Draw(2000));
    }

    [Fact]
    public void EveryRangeConsumesOneValueEvenAnEmptyOne()
    {
        Shared.Seed = 42;
        Assert.Equal(5, Shared.Range(5, 5));
        // The value is reduced by remainder, not by scaling: the second draw, 302596119, leaves 19
        // modulo 100, and 1 + 19 is 20.
        Assert.Equal(20, Shared.Range(1, 101));
        // The span here does not fit into an int, so it has to be computed in a wider type.
        Assert.Equal(int.MinValue + 269548474, Shared.Range(int.MinValue, int.MaxValue));
        Assert.Equal(3, Shared.RandomNumberCount);
    }

    [Fact]
    public void SeedingRestartsEverythingAndLocalQuestionsUseUpNothing()
    {
        Shared.Seed = 42;
        Draw(5);
        Shared.GetObjectInstanceID("Element");

        Shared.Seed = 42;
        Shared.NonNetworkedRange(1, 101);
        Inquiry.Ask(() => (Shared.Range(1, 101), Shared.GetObjectInstanceID("Element")));

        Assert.Equal(0, Shared.RandomNumberCount);
        Assert.Equal([1434747710], Draw(1));
        // One counter serves all names, and seeding sets it back to 1.
        Assert.Equal(["Element#1", "Rat#2"], [Shared.GetObjectInstanceID("Element"), Shared.GetObjectInstanceID("Rat")]);
    }

    private static List<int> Draw(int count) => [.. Enumerable.Range(0, count).Select(_ => Shared.Range(0, int.MaxValue))];
}
