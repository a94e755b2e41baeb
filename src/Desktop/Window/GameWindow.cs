using System.Numerics;
using System.Runtime.InteropServices;
using SDL;
using SkiaSharp;
using VarnelApp.Toolkit;
using static SDL.SDL3;

namespace VarnelApp.Desktop;

/// <summary>The native window that frames are shown in. It must be used on the thread that opened it.</summary>
internal sealed unsafe class GameWindow : IDisposable
{
    private const string Title = "Tolvaren";

    private readonly SDL_Window* _window;
    private readonly Dictionary<PointerCursor, nint> _cursors = [];
    private PointerCursor _cursor;

    /// <exception cref="LaunchException">There is no display to open it on.</exception>
    public GameWindow()
    {
        SDL_SetAppMetadata(Title, null as string, "tolvaren");
        SDL_SetHint(SDL_HINT_MOUSE_FOCUS_CLICKTHROUGH, "1");
        SDL_SetHint(SDL_HINT_VIDEO_ALLOW_SCREENSAVER, "1");
        SDL_SetHint(SDL_HINT_NO_SIGNAL_HANDLERS, "1");
        if (OperatingSystem.IsLinux() && IsUnset("XDG_RUNTIME_DIR") && IsUnset("WAYLAND_DISPLAY"))
        {
            // There can be no Wayland here, and looking for it prints errors of its own.
            SDL_SetHint(SDL_HINT_VIDEO_DRIVER, "x11");
        }

        if (!SDL_Init(SDL_InitFlags.SDL_INIT_VIDEO) || FellBackToNoDisplay())
        {
            SDL_Quit();
            throw new LaunchException("There is no display to open a window on. Run the game from a desktop session.");
        }

        if (SDL_GetCurrentVideoDriver() == "x11")
        {
            // Otherwise our pixels take a detour through OpenGL, which is slower and much larger.
            SDL_SetHint(SDL_HINT_FRAMEBUFFER_ACCELERATION, "0");
        }

        // Opened hidden, so that it can be fitted to whichever screen it came up on before anyone sees it.
        _window = SDL_CreateWindow(
            Title,
            Display.DefaultWidth,
            Display.DefaultHeight,
            SDL_WindowFlags.SDL_WINDOW_RESIZABLE | SDL_WindowFlags.SDL_WINDOW_HIGH_PIXEL_DENSITY
                | SDL_WindowFlags.SDL_WINDOW_HIDDEN);
        if (_window is null)
        {
            throw new LaunchException($"The window could not be opened: {SDL_GetError()}");
        }

        var display = SDL_GetDisplayForWindow(_window);
        var size = StartingSize(display);
        SDL_SetWindowSize(_window, (int)size.X, (int)size.Y);
        var centred = (int)SDL_WINDOWPOS_CENTERED_DISPLAY(display);
        SDL_SetWindowPosition(_window, centred, centred);
        SDL_ShowWindow(_window);
        SDL_SetWindowMinimumSize(_window, Display.DefaultWidth / 4, Display.DefaultHeight / 4);
        SDL_StartTextInput(_window);
    }

    /// <summary>The window has lost its contents, so the next frame is shown whole.</summary>
    public bool IsExposed { get; set; } = true;

    public bool IsMinimized => SDL_GetWindowFlags(_window).HasFlag(SDL_WindowFlags.SDL_WINDOW_MINIMIZED);

    public (int Width, int Height) PixelSize
    {
        get
        {
            int width, height;
            SDL_GetWindowSizeInPixels(_window, &width, &height);
            return (width, height);
        }
    }

    /// <summary>From the window's coordinates, which run down and may be coarser than its pixels.</summary>
    public Vector2 ToScreenPoint(float x, float y)
    {
        var density = SDL_GetWindowPixelDensity(_window);
        return new Vector2((x * density) + 0.5f, PixelSize.Height - (y * density) - 0.5f);
    }

    public void Present(SKBitmap frame, IReadOnlyList<SKRectI> changed)
    {
        if ((changed.Count == 0 && !IsExposed) || SDL_GetWindowSurface(_window) is var surface && surface is null)
        {
            return;
        }

        // The surface can be a frame ahead of us while the window is being resized.
        var common = SKRectI.Create(Math.Min(frame.Width, surface->w), Math.Min(frame.Height, surface->h));
        var areas = (IsExposed ? [common] : changed).Select(area => SKRectI.Intersect(area, common)).Where(area => !area.IsEmpty);
        SDL_Rect[] rects =
            [.. areas.Select(area => new SDL_Rect { x = area.Left, y = area.Top, w = area.Width, h = area.Height })];
        foreach (var rect in rects)
        {
            // Always from the left edge: between buffers of one pitch SDL copies whole rows, which from any other column
            // would run past the end of the last one.
            Copy(frame, rect, surface);
        }

        fixed (SDL_Rect* first = rects)
        {
            IsExposed = rects.Length > 0 && !SDL_UpdateWindowSurfaceRects(_window, first, rects.Length);
        }
    }

    public void SetIcon(SKBitmap icon)
    {
        var surface = SDL_CreateSurfaceFrom(
            icon.Width, icon.Height, SDL_PixelFormat.SDL_PIXELFORMAT_ARGB8888, icon.GetPixels(), icon.RowBytes);
        SDL_SetWindowIcon(_window, surface);
        SDL_DestroySurface(surface);
    }

    public void ShowCursor(PointerCursor cursor)
    {
        if (cursor == _cursor)
        {
            return;
        }

        _cursor = cursor;
        if (!_cursors.TryGetValue(cursor, out var handle))
        {
            _cursors[cursor] = handle = (nint)SDL_CreateSystemCursor(cursor switch
            {
                PointerCursor.Hand => SDL_SystemCursor.SDL_SYSTEM_CURSOR_POINTER,
                PointerCursor.Text => SDL_SystemCursor.SDL_SYSTEM_CURSOR_TEXT,
                _ => SDL_SystemCursor.SDL_SYSTEM_CURSOR_DEFAULT,
            });
        }

        SDL_SetCursor((SDL_Cursor*)handle);
    }

    public void Dispose()
    {
        SDL_DestroyWindow(_window);
        SDL_Quit();
    }

    private static bool IsUnset(string variable) => string.IsNullOrEmpty(Environment.GetEnvironmentVariable(variable));

    // These drivers always succeed and show nothing, which is only right when they were asked for by name.
    private static bool FellBackToNoDisplay() =>
        SDL_GetCurrentVideoDriver() is "offscreen" or "dummy" or "evdev" && SDL_GetHint(SDL_HINT_VIDEO_DRIVER) is null;

    private static Vector2 StartingSize(SDL_DisplayID display)
    {
        var least = new Vector2(Display.DefaultWidth, Display.DefaultHeight) * Math.Max(1, SDL_GetDisplayContentScale(display));
        SDL_Rect room;
        return SDL_GetDisplayUsableBounds(display, &room) ? WindowSize.Starting(least, new Vector2(room.w, room.h)) : least;
    }

    private static void Copy(SKBitmap frame, SDL_Rect rect, SDL_Surface* surface)
    {
        const SDL_PixelFormat Ours = SDL_PixelFormat.SDL_PIXELFORMAT_XRGB8888;
        var source = frame.GetAddress(rect.x, rect.y);
        var target = surface->pixels + (rect.y * surface->pitch) + (rect.x * SDL_BYTESPERPIXEL(surface->format));
        if (surface->format != Ours)
        {
            SDL_ConvertPixels(rect.w, rect.h, Ours, source, frame.RowBytes, surface->format, target, surface->pitch);
            return;
        }

        // Not the library's copy: between equal formats it moves whole pitches, which runs past the end of the surface
        // for a rectangle on the bottom edge.
        var (stride, length) = (frame.RowBytes, (nuint)(rect.w * frame.BytesPerPixel));
        for (var row = 0; row < rect.h; row++)
        {
            NativeMemory.Copy((void*)(source + (row * stride)), (void*)(target + (row * surface->pitch)), length);
        }
    }
}
