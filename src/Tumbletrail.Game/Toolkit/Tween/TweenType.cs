namespace Orvik.TweenC;

/// <summary>Which legs a tween runs.</summary>
public enum TweenType
{
    /// <summary>Once from the start to the end.</summary>
    Linear,

    /// <summary>From the start to the end, again and again.</summary>
    Loop,

    /// <summary>There and back, again and again.</summary>
    PingPong,

    /// <summary>Once from the end to the start.</summary>
    Reverse,
}
