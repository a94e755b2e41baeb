using VarnelApp.Playtest;
using VarnelApp.Toolkit;

namespace VarnelApp.Tests.Screens;

internal static class Typing
{
    /// <summary>Fills in a form by the keyboard alone, from the field that has the focus, and presses Enter.</summary>
    public static void Submit(this Driver player, params string[] entries)
    {
        player.Run(0.3f);
        foreach (var entry in entries)
        {
            player.Press(Key.A, KeyModifiers.Control);
            player.Press(Key.Backspace);
            player.Type(entry);
            player.Press(Key.Tab);
        }

        player.Press(Key.Enter);
    }

    public static string EntryIn(this Driver player, string field) =>
        player.Find(field).GetInParents<InputField>()!.Text;
}
