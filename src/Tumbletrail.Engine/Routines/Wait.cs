namespace Tumbletrail.Engine;

/// <summary>What a routine yields to say when its next step is due.</summary>
public readonly struct Wait
{
    /// <summary>Until the next frame.</summary>
    public static Wait Frame => default;

    internal float Duration { get; private init; }
    internal Steps? Nested { get; private init; }
    internal Routine? Other { get; private init; }

    /// <summary>Until that much game time has passed, and at least until the next frame.</summary>
    public static Wait Seconds(float seconds) => new() { Duration = seconds };

    /// <summary>Runs the steps inside the waiting routine, starting at once; they stop with it.</summary>
    public static Wait For(Steps nested) => new() { Nested = nested };

    /// <summary>Until a routine that runs on its own has ended or been stopped.</summary>
    public static Wait For(Routine other) => new() { Other = other };
}
