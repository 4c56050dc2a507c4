namespace Tumbletrail.Engine;

/// <summary>What a finger did in this frame.</summary>
public enum TouchPhase { Began, Moved, Resting, Ended, Cancelled }

/// <summary>A finger on the screen.</summary>
public readonly record struct Touch(long Id, Vector2 Position, TouchPhase Phase)
{
    public bool IsOver => Phase is TouchPhase.Ended or TouchPhase.Cancelled;
}
