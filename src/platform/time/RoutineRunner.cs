using System.Collections;
using Salon.Platform.Diagnostics;
using Salon.Platform.Scene;

namespace Salon.Platform.Time;

/// <summary>Resumes the routines of a world once per frame.</summary>
internal sealed class RoutineRunner
{
    private readonly List<Routine> _routines = new();
    private readonly Clock _clock;

    public RoutineRunner(Clock clock) => _clock = clock;

    public int Count => _routines.Count;

    public Routine Start(Component owner, IEnumerator body)
    {
        var routine = new Routine(owner, body);
        if (!owner.SceneObject.ActiveInHierarchy)
        {
            // An inactive object cannot run routines; the caller gets a routine that has ended.
            Log.Warning($"Routine not started: '{owner.Name}' is inactive");
            routine.Stop();
            return routine;
        }
        if (routine.Advance(_clock)) _routines.Add(routine);
        return routine;
    }

    public void Stop(Routine routine) => routine.Stop();

    public void StopAll(Component owner)
    {
        foreach (var r in _routines)
        {
            if (r.Owner == owner) r.Stop();
        }
    }

    public void Run()
    {
        // Routines started during this pass already ran to their first yield; they wait for the next frame.
        var count = _routines.Count;
        for (var i = 0; i < count; i++)
        {
            var r = _routines[i];
            if (r.Owner.IsDestroyed || !r.Owner.SceneObject.ActiveInHierarchy) r.Stop();
            else r.Advance(_clock);
        }
        _routines.RemoveAll(r => !r.IsRunning);
    }
}
