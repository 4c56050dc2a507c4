namespace Tumbletrail.Engine;

/// <summary>Steps every running routine once a frame, in the order of launching.</summary>
internal sealed class RoutineScheduler
{
    readonly List<Routine> routines = [];

    public Routine Launch(Component host, Steps steps)
    {
        var routine = new Routine(host, steps);

        // A destroyed component leaves its node, so not even the end of the scene would stop its routine.
        if (host.IsDoomed || host.Node is not { IsLive: true })
        {
            Log.Error($"A routine cannot be launched on {host} while it is inactive or destroyed.");
            routine.Release();
            return routine;
        }
        routines.Add(routine);
        routine.Step(Runtime.Current);
        return routine;
    }

    public void Step()
    {
        var runtime = Runtime.Current;
        for (var i = 0; i < routines.Count; i++)
            routines[i].StepIfDue(runtime);
        Sweep();
    }

    /// <summary>Lets go of the routines that ended or were stopped.</summary>
    public void Sweep()
    {
        // Releasing runs game code, which may launch more, so this is not a single RemoveAll.
        for (var i = routines.Count - 1; i >= 0; i--)
        {
            if (routines[i] is not { IsRunning: false } routine)
                continue;
            routines.RemoveAt(i);
            routine.Release();
        }
    }
}
