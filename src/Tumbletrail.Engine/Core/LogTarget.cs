namespace Tumbletrail.Engine;

/// <summary>One run's log, taken while it goes on, so that a thread at work for it logs there and in no other run.</summary>
/// <remarks>What is logged for a run that has ended by then is dropped, as the answers to its requests are.</remarks>
public readonly struct LogTarget
{
    [ThreadStatic]
    static Runtime? served;

    readonly Runtime run;

    internal LogTarget(Runtime run) => this.run = run;

    /// <summary>The run that this thread logs to: the one it serves, else whichever is going on.</summary>
    internal static Runtime Run => served ?? Runtime.Current;

    /// <summary>Until the scope ends, what this thread logs goes to this run, whichever run is going on meanwhile.</summary>
    public Scope Enter()
    {
        var scope = new Scope(served);
        served = run;
        return scope;
    }

    public readonly struct Scope(Runtime? outer) : IDisposable
    {
        public void Dispose() => served = outer;
    }
}
