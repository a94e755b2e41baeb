/*
 * Checks the path, hash and list helpers of Utility, and the limit of the game log, by comparing
 * results with fixed expectations.
 */
using VarnelAdv;
using VarnelApp.Foundation;

namespace VarnelApp.Tests.Foundation;

public sealed class UtilityTests
{
    [Theory]
    [InlineData("a/b/c", "a/", "b", "/c")]
    [InlineData("x/y", "", "x\\y")]
    [InlineData("a", "a", "/")]
    [InlineData("a//b", "a///b")]
    public void Paths_join_with_single_forward_slashes(string expected, params string[] items) =>
        Assert.Equal(expected, Utility.PathCombiner(items));

    /// <summary>
    /// In "icons/v1.2/sword" the last name has no dot, so the whole path counts as the folder, yet
    /// "sword" is still given as the file.
    /// </summary>
    [Theory]
    [InlineData("/client/locstrings.csv", "locstrings.csv", "/client")]
    [InlineData("icons/v1.2/sword", "sword", "icons/v1.2/sword")]
    [InlineData("icons/", "icons/", "icons")]
    [InlineData("map.png", "map.png", "")]
    public void A_file_and_its_folder_are_told_apart_by_the_dot_in_the_last_name(string path, string file, string folder) =>
        Assert.Equal((file, folder), (Utility.FileWithoutPath(path), Utility.PathWithoutFile(path)));

    /// <summary>
    /// The hash starts at 5381 and becomes hash * 33 + character, so "a" gives 177670. Eight
    /// letters overflow an int, and the result has to wrap rather than throw.
    /// </summary>
    [Theory]
    [InlineData("", 5381)]
    [InlineData("abc", 193485963)]
    [InlineData("abcdefgh", 1722392489)]
    public void The_text_hash_is_the_one_that_peers_compute(string text, int hash) =>
        Assert.Equal(hash, Utility.ComputeDJB2Hash(text));

    [Fact]
    public void Unordered_equality_counts_repeats_and_skips_absent_elements()
    {
        // The distinct values match, but "x" occurs twice on one side and once on the other.
        Assert.False(Utility.EqualList<string>(["x", "x", "y"], ["x", "y", "y"]));
        Assert.True(Utility.EqualList<string?>(["x", null], [null, "x"]));
        Assert.False(Utility.CheckEquality<string>([], null));
    }

    [Fact]
    public void The_game_log_keeps_its_last_300_lines()
    {
        using var test = new TestDevice();
        for (var line = 1; line <= 301; line++)
        {
            GameLog.LogFormat("{0}", line);
        }

        Assert.Equal((300, "2", "301"), (GameLog.GetLog().Count, GameLog.GetLog()[0], GameLog.GetLog()[^1]));
    }
}
