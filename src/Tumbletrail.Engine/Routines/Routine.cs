namespace Tumbletrail.Engine;

/// <summary>A launched routine. When it ends or is stopped, the <c>finally</c> blocks of its steps still run.</summary>
public sealed class Routine
{
    // Frame times are single-precision, so their sum can fall a hair short of the time they stand for.
    const double Slack = 1e-6;

    readonly Stack<Steps> stack = new();
    readonly Component host;
    readonly int era;
    bool ended;
    long lastFrame;
    double wakeTime;
    Routine? awaited;
    Routine? waiter;

    internal Routine(Component host, Steps steps)
    {
        this.host = host;
        era = host.RoutineEra;
        stack.Push(steps);
    }

    public bool IsRunning => !ended && era == host.RoutineEra;

    /// <summary>Ends the routine and those nested in it; on one that has already ended it does nothing.</summary>
    public void Stop() => ended = true;

    internal void StepIfDue(Runtime runtime)
    {
        var waitIsOver = runtime.Time + Slack >= wakeTime && awaited is not { IsRunning: true };
        if (IsRunning && lastFrame != runtime.FrameCount && waitIsOver)
            Step(runtime);
    }

    internal void Step(Runtime runtime)
    {
        lastFrame = runtime.FrameCount;
        awaited = null;
        try
        {
            if (RunToNextWait(runtime))
                return;
        }
        catch (Exception exception)
        {
            Log.Exception(exception);
        }
        Release();
        if (waiter is { IsRunning: true } && waiter.awaited == this)
            waiter.Step(runtime);
    }

    internal void Release()
    {
        ended = true;
        while (stack.TryPop(out var steps))
            Log.Guard(steps, static it => it.Dispose());
    }

    bool RunToNextWait(Runtime runtime)
    {
        while (IsRunning && stack.TryPeek(out var steps))
        {
            if (!steps.MoveNext())
            {
                stack.Pop().Dispose();
            }
            else if (steps.Current.Nested is { } nested)
            {
                stack.Push(nested);
            }
            else if (steps.Current.Other is not { IsRunning: false })
            {
                wakeTime = runtime.Time + steps.Current.Duration;
                awaited = steps.Current.Other;
                awaited?.waiter = this;
                return true;
            }
        }
        return false;
    }
}
