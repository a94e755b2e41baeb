using System.Numerics;
using VarnelApp.Engine;
using VarnelApp.Toolkit;

namespace VarnelApp.Playtest;

// Every action first waits for its object, scrolls it into view and finds a point where nothing covers it.
public partial class Driver
{
    private const int DragSteps = 4;

    /// <summary>Whether a click would reach an enabled match right now, without scrolling.</summary>
    public bool CanClick(Locator what) =>
        Ask(() => FindAll(what).Exists(node => !Sight.IsDisabled(node) && Sight.PointOn(node) is not null));

    /// <param name="evenIfDisabled">Clicks a disabled control instead of waiting for it, to show that nothing happens.</param>
    public void Click(Locator what, bool evenIfDisabled = false) => ClickAt(Reach(what, evenIfDisabled).Point);

    /// <summary>Clicks whatever is at a screen point, in pixels from the bottom left corner.</summary>
    public void ClickAt(Vector2 point, PointerButton button = PointerButton.Left) => Send(_ => ReportClick(point, button));

    /// <summary>
    /// Leaves a click for the next frame if the object can be reached now, and otherwise a turn of the wheel towards it.
    /// </summary>
    public bool TryClick(SceneObject node, PointerButton button = PointerButton.Left)
    {
        using var scope = device.Enter();
        if (Sight.PointOn(node) is not { } point)
        {
            WheelTowards(node);
            return false;
        }

        // Lifted again like a finger: a pointer at rest is tested against the screen whenever anything moves.
        ReportClick(point, button);
        UserInput.Current.MovePointer(null);
        return true;
    }

    public void RightClick(Locator what) => ClickAt(Reach(what).Point, PointerButton.Right);

    public void Hover(Locator what) => MoveTo(Reach(what).Point);

    public void MoveTo(Vector2? point) => Send(input => input.MovePointer(point));

    /// <summary>Presses and keeps the button down until <see cref="Release"/>.</summary>
    public void PressOn(Locator what) => PressAt(Reach(what).Point);

    public void Release() => Send(input => input.ReleasePointer());

    public void Hold(Locator what, float seconds)
    {
        PressOn(what);
        Run(seconds);
        Release();
    }

    /// <summary>Drags by a distance in screen pixels, y running up.</summary>
    public void Drag(Locator what, float x, float y)
    {
        var start = Reach(what).Point;
        PressAt(start);
        for (var i = 1; i <= DragSteps; i++)
        {
            MoveTo(start + (new Vector2(x, y) * i / DragSteps));
        }

        Release();
    }

    /// <summary>Clicks a slider at a fraction of its range.</summary>
    public void Slide(Locator what, float fraction)
    {
        var node = Reach(what, evenIfDisabled: false).Node;
        var slider = node.GetInParents<Slider>() ?? node.GetInChildren<Slider>() ?? throw Failure($"{node.Path} is no slider");
        var track = slider.Track.ScreenRect;
        ClickAt(track.Min + (track.Size * new Vector2(Math.Clamp(fraction, 1e-5f, 1 - 1e-5f), 0.5f)));
    }

    /// <summary>Turns the wheel over an object; positive notches go down the page.</summary>
    public void Scroll(Locator over, float notches)
    {
        var point = Reach(over).Point;
        Send(_ => ReportWheel(point, notches));
    }

    public SceneObject ScrollIntoView(Locator what) => Reach(what).Node;

    private void PressAt(Vector2 point) => Send(input =>
    {
        input.MovePointer(point);
        input.PressPointer();
    });

    // All in one frame, so that a moving target cannot slip away between the press and the release.
    private static void ReportClick(Vector2 point, PointerButton button)
    {
        UserInput.Current.MovePointer(point);
        UserInput.Current.PressPointer(button);
        UserInput.Current.ReleasePointer(button);
    }

    private static void ReportWheel(Vector2 point, float notches)
    {
        UserInput.Current.MovePointer(point);
        UserInput.Current.TurnWheel(new Vector2(0, -notches));
    }

    private (SceneObject Node, Vector2 Point) Reach(Locator what, bool evenIfDisabled = true)
    {
        using var scope = device.Enter();
        for (var end = device.Clock.RealTime + Patience; ; Tick())
        {
            // A heading often has the same words as the button below it, and the button is what is meant.
            var matches = FindAll(what);
            var controls = matches.FindAll(node => node.GetInParents<Selectable>() is not null);
            var candidates = (controls.Exists(node => Sight.PointOn(node) is not null) ? controls : matches)
                .Where(node => evenIfDisabled || !Sight.IsDisabled(node))
                .ToList();
            foreach (var node in candidates)
            {
                if (Sight.PointOn(node) is { } point)
                {
                    return (node, point);
                }
            }

            if (device.Clock.RealTime >= end)
            {
                throw Failure($"Cannot reach {what}: " + (candidates, matches) switch
                {
                    ([var first, ..], _) => Sight.WhyUnreachable(first),
                    (_, [var first, ..]) => $"{first.Path} is disabled",
                    _ => "it is not on the screen",
                });
            }

            _ = candidates.Exists(WheelTowards);
        }
    }

    private static bool WheelTowards(SceneObject node)
    {
        foreach (var view in Sight.Lineage(node.Parent).Select(outer => outer.Get<ScrollView>()).OfType<ScrollView>())
        {
            var place = (Vector2)view.Viewport.ScreenToPaint(node.Transform.ScreenRect.Center) - (view.Viewport.Size / 2);
            var distance = Math.Clamp(view.Offset + place.On(view.Direction), 0, view.MaxOffset) - view.Offset;
            if (Math.Abs(distance) >= 1 && Sight.PointOn(view.Object) is { } point)
            {
                ReportWheel(point, distance / view.ScrollSensitivity);
                return true;
            }
        }

        return false;
    }
}
