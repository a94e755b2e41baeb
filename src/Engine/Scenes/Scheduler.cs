/*
 * Drives the components' per-frame callbacks and their routines. Enlist queues a component for its
 * Start and offers it to the three phase lists, which take it only if its type overrides that
 * phase's method. The Run methods then call Start, walk the matching list and resume the routines
 * due at that point. A list drops components that are no longer active and enabled during its own
 * next run, while finished routines stay listed until RunEndOfFrame.
 */
using System.Collections.Concurrent;
using System.Reflection;

namespace VarnelApp.Engine;

/// <summary>
/// Member names must equal the Component method names, since OverriddenPhases looks the methods up
/// by them. Each value is a single bit, so that Listed can hold several.
/// </summary>
[Flags]
internal enum Phases
{
    None = 0,
    FixedUpdate = 1,
    Update = 2,
    LateUpdate = 4,
}

/// <summary>Calls the enabled components, in the order they were enabled, and resumes their routines.</summary>
internal sealed class Scheduler
{
    private static readonly ConcurrentDictionary<Type, Phases> PhasesByType = new();

    private readonly Queue<Component> _unstarted = new();
    private readonly PhaseList _fixed = new(Phases.FixedUpdate, static component => component.FixedUpdate());
    private readonly PhaseList _update = new(Phases.Update, static component => component.Update());
    private readonly PhaseList _late = new(Phases.LateUpdate, static component => component.LateUpdate());
    private readonly List<Routine> _routines = [];

    public void Enlist(Component component)
    {
        if (!component.HasStarted)
        {
            _unstarted.Enqueue(component);
        }

        var phases = PhasesByType.GetOrAdd(component.GetType(), OverriddenPhases);
        _fixed.Offer(component, phases);
        _update.Offer(component, phases);
        _late.Offer(component, phases);
    }

    public void Start(Routine routine)
    {
        // The first step runs at once, so a routine that ends in it is never listed.
        routine.Step();
        if (routine.IsRunning)
        {
            _routines.Add(routine);
        }
    }

    public void RunStarts()
    {
        while (_unstarted.TryDequeue(out var component))
        {
            // A component disabled before its turn leaves the queue unstarted and needs another
            // Enlist; one queued twice starts once.
            if (component is { IsActiveAndEnabled: true, HasStarted: false })
            {
                // Set before the call, so a Start that throws is logged and not repeated.
                component.HasStarted = true;
                Guard.Run(static component => component.Start(), component);
            }
        }
    }

    public void RunFixedStep()
    {
        _fixed.Run();
        Resume(ResumePoint.FixedStep);
    }

    public void RunUpdates()
    {
        RunStarts();
        _update.Run();
        Resume(ResumePoint.AfterUpdate);
    }

    public void RunLateUpdates()
    {
        RunStarts();
        _late.Run();

        // Whatever appeared this frame has started before it is laid out and drawn.
        RunStarts();
    }

    public void RunEndOfFrame()
    {
        Resume(ResumePoint.EndOfFrame);
        _routines.RemoveAll(static routine => !routine.IsRunning);
    }

    /// <summary>The game time at which the first of the routines that wait for time goes on; infinity when none does.</summary>
    public double NextTimedResume()
    {
        var soonest = double.PositiveInfinity;
        foreach (var routine in _routines)
        {
            if (routine.TimedResume is { } time && time < soonest)
            {
                soonest = time;
            }
        }

        return soonest;
    }

    private void Resume(ResumePoint point)
    {
        // The count is fixed first: routines started during this pass have already taken their
        // first step.
        for (int i = 0, count = _routines.Count; i < count; i++)
        {
            if (_routines[i].IsDue(point))
            {
                _routines[i].Step();
            }
        }
    }

    // Most components are pictures and texts with nothing to do each frame; they are never listed.
    private static Phases OverriddenPhases(Type type) => Enum.GetValues<Phases>()
        .Where(phase => type.GetMethod(phase.ToString(), BindingFlags.Instance | BindingFlags.NonPublic, []) is { } method
            && method.DeclaringType != typeof(Component))
        .Aggregate(Phases.None, (all, phase) => all | phase);

    private sealed class PhaseList(Phases phase, Action<Component> call)
    {
        private readonly List<Component> _components = [];

        public void Offer(Component component, Phases phases)
        {
            // With phases 6 and Listed 2, the update list gets 0 and skips it, while the late list
            // gets 4 and adds it.
            if ((phases & ~component.Listed & phase) != 0)
            {
                component.Listed |= phase;
                _components.Add(component);
            }
        }

        public void Run()
        {
            var kept = 0;
            var count = _components.Count;
            for (var i = 0; i < count; i++)
            {
                var component = _components[i];
                if (!component.IsActiveAndEnabled)
                {
                    // Clearing the bit lets a later Enlist append it again.
                    component.Listed &= ~phase;
                    continue;
                }

                _components[kept++] = component;
                if (component.HasStarted)
                {
                    Guard.Run(call, component);
                }
            }

            // Components added during the calls lie beyond count and survive: with count 5, kept 3
            // and one added, indexes 3 and 4 go and the newcomer moves to 3.
            _components.RemoveRange(kept, count - kept);
        }
    }
}
