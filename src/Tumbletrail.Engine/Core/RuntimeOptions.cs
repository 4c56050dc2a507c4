using System.Globalization;

namespace Tumbletrail.Engine;

/// <summary>What the host hands a run: its scenes, and everything that differs between a window and a test.</summary>
public sealed record RuntimeOptions
{
    /// <summary>Every scene; the position in the list is the scene's build index.</summary>
    public required IReadOnlyList<SceneEntry> Scenes { get; init; }

    public required string DataDirectory { get; init; }
    public required Action<LogEntry> LogSink { get; init; }

    /// <summary>
    /// Ends the game on a fault on one of its other threads, from that thread, and returns at once. Without it, such a
    /// fault is logged as an error in the next frame.
    /// </summary>
    public Action<Exception>? Faulted { get; init; }
    public int Seed { get; init; }
    public TimeProvider Time { get; init; } = TimeProvider.System;
    public CultureInfo Culture { get; init; } = CultureInfo.InvariantCulture;
}
