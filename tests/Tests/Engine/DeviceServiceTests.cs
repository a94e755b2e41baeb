/*
 * Checks how preferences get to disk and back, and which addresses the platform agrees to open.
 * Disposing one TestDevice and starting another on the same folder plays the part of a restart.
 * Values set on Preferences.Current are written by a tick or on disposal, through a temporary file
 * beside preferences.json. Several tests put something in the way at that temporary path, to see
 * what a failed or interrupted write leaves behind.
 */
using VarnelApp.Engine;

namespace VarnelApp.Tests.Engine;

public sealed class DeviceServiceTests
{
    [Fact]
    public void Preferences_survive_a_restart_and_a_write_that_was_cut_short()
    {
        using var folder = new TempFolder();
        using (new TestDevice(folder.Path))
        {
            SetSome();
        }

        // A write that broke off leaves half a temporary file. It must neither be read in place of
        // the real one nor stop the next Save.
        File.WriteAllText(folder["preferences.json" + AtomicFile.TemporarySuffix], "{\"count\":");
        using var test = new TestDevice(folder.Path);
        var stored = Preferences.Current;
        // "save" holds a string, so reading it as an integer gives the default passed in, -1.
        Assert.Equal(
            (3, 0.75f, "{\"a\":1}", -1),
            (stored.GetInt("count"), stored.GetFloat("volume"), stored.GetString("save"), stored.GetInt("save", -1)));
        Assert.True(stored.Save());
    }

    [Fact]
    public void Setting_preferences_to_the_values_they_have_writes_nothing_and_a_new_value_is_written()
    {
        using var folder = new TempFolder();
        using (new TestDevice(folder.Path))
        {
            SetSome();
        }

        var file = folder["preferences.json"];
        var longAgo = new DateTime(2000, 1, 1, 0, 0, 0, DateTimeKind.Utc);
        // A write would replace this date with the present, so the date shows even a write of
        // identical content.
        File.SetLastWriteTimeUtc(file, longAgo);
        using var test = new TestDevice(folder.Path);
        SetSome();
        test.Tick();
        Assert.Equal(longAgo, File.GetLastWriteTimeUtc(file));

        Preferences.Current.SetFloat("volume", 0.5f);
        test.Tick();
        Assert.NotEqual(longAgo, File.GetLastWriteTimeUtc(file));
        Assert.Equal(0.5f, Preferences.Current.GetFloat("volume"));
    }

    [Fact]
    public void Preferences_that_could_not_be_written_are_tried_again_on_quitting()
    {
        using var folder = new TempFolder();
        // A directory where the temporary file belongs makes the write in the tick fail.
        var obstacle = Directory.CreateDirectory(folder["preferences.json" + AtomicFile.TemporarySuffix]);
        using (var test = new TestDevice(folder.Path))
        {
            Preferences.Current.SetString("save", "precious");
            test.Tick();
            test.ExpectError("could not be saved");
            // The way is cleared before the device is disposed, so the retry on quitting succeeds;
            // the file is therefore read only after the block.
            obstacle.Delete();
        }

        Assert.Contains("precious", File.ReadAllText(folder["preferences.json"]));
    }

    [Fact]
    public void A_full_disk_keeps_the_old_preferences_says_why_and_leaves_no_partial_copy()
    {
        using var folder = new TempFolder();
        using (new TestDevice(folder.Path))
        {
            Preferences.Current.SetString("save", "old");
        }

        // Every write to this device fails as a full disk does.
        var partial = folder["preferences.json" + AtomicFile.TemporarySuffix];
        File.CreateSymbolicLink(partial, "/dev/full");
        using (var test = new TestDevice(folder.Path))
        {
            Preferences.Current.SetString("save", "new");
            test.Tick();

            test.ExpectError("could not be saved: No space left on device");
            Assert.Contains("old", File.ReadAllText(folder["preferences.json"]));
            // The link must be gone after the failure. Otherwise the write on disposal would go to
            // the full device again, and "new" would not reach the file.
            Assert.False(File.Exists(partial));
        }

        Assert.Contains("new", File.ReadAllText(folder["preferences.json"]));
    }

    [Fact]
    public void A_damaged_preference_file_is_set_aside()
    {
        using var folder = new TempFolder();
        // The text breaks off inside a string and is not valid JSON. Setting a count forces a
        // write, which must not cost the user the old content: it is kept unchanged under another
        // name.
        File.WriteAllText(folder["preferences.json"], "{\"save\":\"precious");
        using var test = new TestDevice(folder.Path);
        Preferences.Current.SetInt("count", 1);
        test.Tick();

        test.ExpectError("set aside");
        Assert.Equal("{\"save\":\"precious", File.ReadAllText(folder["preferences.json.damaged1"]));
    }

    /// <summary>
    /// The result of OpenUrl tells whether the address was accepted. An https address is; a file
    /// address, a bare path, a script and an empty text are not.
    /// </summary>
    [Theory]
    [InlineData("https://example.org/a", true)]
    [InlineData("file:///etc/passwd", false)]
    [InlineData("/usr/bin/sh", false)]
    [InlineData("javascript:alert(1)", false)]
    [InlineData("", false)]
    public void Only_web_addresses_are_opened(string address, bool opened) =>
        Assert.Equal(opened, new Platform().OpenUrl(address));

    /// <summary>
    /// Sets the same three values on each call; the test of unneeded writes depends on that. The
    /// quotes in the string also have to survive being stored inside JSON.
    /// </summary>
    private static void SetSome()
    {
        Preferences.Current.SetInt("count", 3);
        Preferences.Current.SetFloat("volume", 0.75f);
        Preferences.Current.SetString("save", "{\"a\":1}");
    }
}
