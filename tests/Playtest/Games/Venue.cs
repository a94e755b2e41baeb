/*
 * Sets up a server and a filled content store for games to share, and works out what the pack lets
 * them play. The constructor settles the pack, starts the server and calls Download, which takes
 * one table through loading and reads the outline from it. Setup, Pack and Media then serve one
 * game after another. Dispose stops the server and deletes the store, so it must come after the
 * last table has closed.
 */
using System.Text.Json;
using VarnelAdv;
using VarnelAdv.AuthModels;
using VarnelApp.Desktop;
using VarnelApp.Foundation;
using VarnelApp.Online;

namespace VarnelApp.Playtest;

/// <summary>
/// A server and one download of its content, for one game after another. Each device still goes through the loading screen,
/// but finds its store filled.
/// </summary>
public sealed class Venue : IDisposable
{
    private readonly DirectoryInfo _store = Directory.CreateTempSubdirectory("tolvaren-store-");

    /// <exception cref="PlaytestException">The content does not load.</exception>
    public Venue(PlaytestOptions options)
    {
        var settings = new LaunchSettings { Pack = options.Pack ?? FirstPackOf(options.Content) };
        Setup = new TableSetup
        {
            Content = options.Content,
            Settings = settings,
            Server = new TestServer(options.Content, Table.AllowFastClocks),
            Store = _store.FullName,
        };
        try
        {
            Pack = Download();
        }
        catch
        {
            // A constructor that throws leaves its caller nothing to dispose, so the server and
            // the temporary folder are cleared away here.
            Dispose();
            throw;
        }
    }

    public TableSetup Setup { get; }

    public PackOutline Pack { get; }

    public HeadlessMedia Media { get; } = new();

    public void Dispose()
    {
        Setup.Server!.Dispose();
        _store.Delete(recursive: true);
    }

    /// <summary>
    /// Gives null if the list names no pack. A file that cannot be read or parsed becomes a
    /// PlaytestException, which the command line reports as a run that could not start.
    /// </summary>
    private static string? FirstPackOf(string content)
    {
        var list = Path.Join(content, AdminSettings.DataVersion, IPManager.MasterIpListUrl);
        try
        {
            var packs = Serialization.Deserialize<ContentList>(File.ReadAllText(list), ignoreWarnings: true);
            return packs?.IPs?.FirstOrDefault()?.ID;
        }
        catch (Exception exception) when (exception is IOException or JsonException)
        {
            throw new PlaytestException($"The list of packs cannot be read: {exception.Message}");
        }
    }

    private PackOutline Download()
    {
        // The outline is read from this table's managers, so it has to be complete before the
        // table closes on return.
        using var table = new Table(Setup);
        try
        {
            table.Host.FinishLoading();
        }
        catch (DriverException exception)
        {
            throw new PlaytestException($"The content does not load. {exception.Message}");
        }
        finally
        {
            // The games will meet the same faults, and report them.
            table.Host.Errors.Clear();
        }

        var pack = IPManager.Required.CurrentIP;
        // A pack that states 0 players still gets one place, and one that states more than a party
        // holds gets the party's limit.
        var places = Math.Clamp(pack.MaxPlayers, 1, PartyManager.MAX_CHARACTERS_IN_PARTY);
        // With 4 places and 3 ready-made characters this is 3. With none it is 0, which
        // GamePlan.Draw refuses.
        var characters = Math.Min(places, pack.PreMadeCharacterInfo.PreMadeCharacters.Count);
        // An adventure without a name goes by its ID. A pack that does not allow several logins is
        // limited to one device, however many characters it has.
        return new PackOutline(
            [.. AdvManager.Required.adventures.Select(model => model.BaseInfo).Select(info => (info.ID, info.Name ?? info.ID))],
            characters,
            pack.AllowMultiplePlayerLogins ? characters : 1);
    }
}
