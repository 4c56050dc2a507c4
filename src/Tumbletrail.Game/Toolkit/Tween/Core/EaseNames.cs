namespace Orvik.Core;

/// <summary>The curves of <see cref="Ease"/>. The digit in a name is the curve's power less one.</summary>
public enum EASE
{
    Linear,
    SmoothStart, SmoothStop, SmoothStartStop,
    SmoothStart2, SmoothStop2, SmoothStartStop2,
    SmoothStart3, SmoothStop3, SmoothStartStop3,
    BounceStart, BounceStop, BounceStartStop,
    Elastic,
    Custom,
}
