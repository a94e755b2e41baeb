/*
 * Turns one key press into a call on the text editor, with the clipboard in between for copying,
 * cutting and pasting. The first case that matches wins, so their order matters: moving, selecting
 * and copying come before the case that stops a text that may not change, and whatever alters the
 * text must stay below it. A key that matches no case does nothing.
 */
namespace VarnelApp.Toolkit;

/// <summary>The usual desktop bindings of keys to editing commands.</summary>
internal static class EditingKeys
{
    public static void Apply(KeyEvent key, TextEditor editor, bool mayChange, bool isSecret)
    {
        // Some keyboards report the key that types their third symbols as Ctrl with Alt.
        var control = key.Control && !key.Modifiers.HasFlag(KeyModifiers.Alt);
        // For the deleting keys this is the side that goes: -1 for Backspace, 1 for Delete.
        var direction = key.Key is Key.Left or Key.Backspace ? -1 : 1;

        // Moving by words would give away where the spaces of a password are.
        var byWord = control && !isSecret;
        var mayCopy = editor.HasSelection && !isSecret;
        var platform = Device.Current.Platform;
        switch (key.Key, control, key.Shift)
        {
            case (Key.Left or Key.Right, _, var extend):
                editor.Move(direction, byWord, extend);
                break;
            case (Key.Home or Key.Up, _, var extend):
                editor.MoveTo(0, extend);
                break;
            case (Key.End or Key.Down, _, var extend):
                editor.MoveTo(editor.Text.Length, extend);
                break;
            case (Key.A, true, _):
                editor.Select(0, editor.Text.Length);
                break;
            case (Key.C or Key.Insert, true, _) when mayCopy:
                platform.Clipboard = editor.Selection;
                break;
            case var _ when !mayChange:
                break;
            // When nothing may be copied, Ctrl+X does nothing, while Shift+Delete falls to the
            // plain deletion below.
            case (Key.X, true, _) or (Key.Delete, false, true) when mayCopy:
                platform.Clipboard = editor.Selection;
                editor.Delete(direction);
                break;
            case (Key.V, true, _) or (Key.Insert, false, true):
                editor.Insert(platform.Clipboard);
                break;
            case (Key.Backspace or Key.Delete, _, _):
                editor.Delete(direction, byWord);
                break;
            // Shift must be up here, so that Ctrl+Shift+Z gets past to the redo case.
            case (Key.Z, true, false):
                editor.Undo();
                break;
            case (Key.Z or Key.Y, true, _):
                editor.Redo();
                break;
        }
    }
}
