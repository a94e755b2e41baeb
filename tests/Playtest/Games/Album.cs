/*
 * Looks at the host of each table it is given after every tick, and saves a screenshot when a name
 * built from the scene and element comes up that no watched table has yet added to the shared
 * dictionary.
 */
using System.Collections.Concurrent;
using VarnelApp.Foundation;

namespace VarnelApp.Playtest;

/// <summary>Keeps one picture of each menu and scene element that a host shows, however many games meet it.</summary>
public sealed class Album(string folder)
{
    private readonly DirectoryInfo _folder = Directory.CreateDirectory(folder);
    private readonly ConcurrentDictionary<string, bool> _taken = [];

    public void Watch(Table table)
    {
        var (seat, since) = (table.Host, 0.0);
        table.Ticked += () => seat.Do(() =>
        {
            var now = seat.Device.Clock.RealTime;
            if (seat.Scene is null or SceneNames.Base || seat.Game.IsMovingOn)
            {
                // The wait starts over here, so a picture is taken only after a full fade time
                // without a change of screen under way.
                since = now;
            }
            else if (now - since >= TimingTuning.Tuner.screenFadeTime && NameOf(seat) is var name && _taken.TryAdd(name, true))
            {
                seat.Screenshot(Path.Join(_folder.FullName, $"{name}.png"));
            }
        });
    }

    private static string NameOf(Seat seat)
    {
        var game = seat.Game;
        var name = game is { currentElement: { } element, inPartyProfile: false }
            ? $"{seat.Scene} {game.currentScene?.Data?.Name} {element.GetName()}"
            : seat.Scene!;
        // Anything but letters and digits could be illegal in a file name. Names that come out
        // alike share one picture.
        return string.Concat(name.Take(120).Select(letter => char.IsLetterOrDigit(letter) ? letter : '-'));
    }
}
