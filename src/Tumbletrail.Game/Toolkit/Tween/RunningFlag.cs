namespace Orvik.TweenC;

/// <summary>Shared by a builder and every routine built from it, so that clearing it stops them all.</summary>
public sealed class RunningFlag
{
    public bool IsSet { get; set; }
}
