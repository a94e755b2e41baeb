/*
 * Empties SDL's event queue at the start of a frame and turns each event into a call on the
 * current device's input, its focus or its platform, or into a flag on the window. Events without
 * a matching case are dropped. FrameLoop pumps before it ticks the device, so a frame already sees
 * the input that arrived before it.
 */
using System.Numerics;
using SDL;
using VarnelApp.Engine;
using VarnelApp.Toolkit;
using static SDL.SDL3;
using static SDL.SDL_EventType;

namespace VarnelApp.Desktop;

/// <summary>Passes what happens to the window on to the device, which must be current.</summary>
internal sealed class EventPump(GameWindow window, Device device)
{
    /// <summary>
    /// Keys missing here are ignored as keys, though the characters they type still arrive as text
    /// input. Several codes may share one key: Return and the keypad's Enter both give Key.Enter.
    /// </summary>
    private static readonly Dictionary<SDL_Keycode, Key> Keys = new()
    {
        [SDL_Keycode.SDLK_ESCAPE] = Key.Escape,
        [SDL_Keycode.SDLK_AC_BACK] = Key.Escape,
        [SDL_Keycode.SDLK_RETURN] = Key.Enter,
        [SDL_Keycode.SDLK_KP_ENTER] = Key.Enter,
        [SDL_Keycode.SDLK_TAB] = Key.Tab,
        [SDL_Keycode.SDLK_LEFT_TAB] = Key.Tab,
        [SDL_Keycode.SDLK_SPACE] = Key.Space,
        [SDL_Keycode.SDLK_BACKSPACE] = Key.Backspace,
        [SDL_Keycode.SDLK_DELETE] = Key.Delete,
        [SDL_Keycode.SDLK_INSERT] = Key.Insert,
        [SDL_Keycode.SDLK_LEFT] = Key.Left,
        [SDL_Keycode.SDLK_RIGHT] = Key.Right,
        [SDL_Keycode.SDLK_UP] = Key.Up,
        [SDL_Keycode.SDLK_DOWN] = Key.Down,
        [SDL_Keycode.SDLK_HOME] = Key.Home,
        [SDL_Keycode.SDLK_END] = Key.End,
        [SDL_Keycode.SDLK_PAGEUP] = Key.PageUp,
        [SDL_Keycode.SDLK_PAGEDOWN] = Key.PageDown,
        [SDL_Keycode.SDLK_A] = Key.A,
        [SDL_Keycode.SDLK_C] = Key.C,
        [SDL_Keycode.SDLK_V] = Key.V,
        [SDL_Keycode.SDLK_X] = Key.X,
        [SDL_Keycode.SDLK_Y] = Key.Y,
        [SDL_Keycode.SDLK_Z] = Key.Z,
    };

    public unsafe void Pump()
    {
        SDL_Event next;
        while (SDL_PollEvent(&next))
        {
            Handle(next, UserInput.Current);
        }
    }

    /// <summary>
    /// Each SDL mask covers the left and the right key. Ctrl and GUI both count as Control, so
    /// Shift held with GUI gives Shift and Control together.
    /// </summary>
    private static KeyModifiers Translate(SDL_Keymod held) =>
        ((held & SDL_Keymod.SDL_KMOD_SHIFT) != 0 ? KeyModifiers.Shift : 0)
        | ((held & (SDL_Keymod.SDL_KMOD_CTRL | SDL_Keymod.SDL_KMOD_GUI)) != 0 ? KeyModifiers.Control : 0)
        | ((held & SDL_Keymod.SDL_KMOD_ALT) != 0 ? KeyModifiers.Alt : 0);

    private void Handle(in SDL_Event e, UserInput input)
    {
        switch (e.Type)
        {
            case SDL_EVENT_QUIT:
                // FrameLoop checks for the request between frames, so the rest of the queue is
                // still handled first.
                device.Platform.Quit();
                break;
            case SDL_EVENT_WINDOW_EXPOSED or SDL_EVENT_WINDOW_PIXEL_SIZE_CHANGED:
                // Makes the next Present copy the whole frame even if nothing was redrawn; Present
                // clears the flag once that succeeds.
                window.IsExposed = true;
                break;
            case SDL_EVENT_WINDOW_FOCUS_GAINED:
                device.SetFocus(true);
                break;
            case SDL_EVENT_WINDOW_FOCUS_LOST:
                input.Cancel();
                device.SetFocus(false);
                break;
            case SDL_EVENT_WINDOW_MOUSE_LEAVE:
                input.MovePointer(null);
                break;
            case SDL_EVENT_MOUSE_MOTION:
                // At a pixel density of 2 and a height of 1600 pixels, (100, 50) becomes (200.5,
                // 1499.5), because screen points run upwards.
                input.MovePointer(window.ToScreenPoint(e.motion.x, e.motion.y));
                break;
            case SDL_EVENT_MOUSE_BUTTON_DOWN or SDL_EVENT_MOUSE_BUTTON_UP
                when e.button.Button is SDLButton.SDL_BUTTON_LEFT or SDLButton.SDL_BUTTON_RIGHT:
                HandleButton(e.button, input);
                break;
            case SDL_EVENT_MOUSE_WHEEL:
                input.TurnWheel(new Vector2(e.wheel.x, e.wheel.y));
                break;
            case SDL_EVENT_KEY_DOWN when Keys.TryGetValue(e.key.key, out var key):
                input.PressKey(new KeyEvent(key, Translate(e.key.mod), e.key.repeat));
                break;
            case SDL_EVENT_KEY_UP when Keys.TryGetValue(e.key.key, out var key):
                input.ReleaseKey(key);
                break;
            case SDL_EVENT_TEXT_INPUT when e.text.GetText() is { } text:
                input.TypeText(text);
                break;
        }
    }

    private void HandleButton(SDL_MouseButtonEvent e, UserInput input)
    {
        // Handle lets only the left and right buttons through, so whatever is not left is right.
        var button = e.Button == SDLButton.SDL_BUTTON_LEFT ? PointerButton.Left : PointerButton.Right;
        // Moved first, so that the press or release lands where the button event happened, even if
        // no motion event led there.
        input.MovePointer(window.ToScreenPoint(e.x, e.y));
        if (e.down)
        {
            // Unlike a key event, a mouse button event carries no modifiers, so they are asked for
            // here.
            input.PressPointer(button, Translate(SDL_GetModState()));
        }
        else
        {
            input.ReleasePointer(button);
        }
    }
}
