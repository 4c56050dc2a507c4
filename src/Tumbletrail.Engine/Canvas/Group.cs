namespace Tumbletrail.Engine;

/// <summary>Fades, and allows or refuses clicks for, everything in its box. What it refuses still catches the pointer.</summary>
public sealed class Group : Component
{
    public float Alpha { get; set; } = 1;
    public bool Interactable { get; set; } = true;
}
