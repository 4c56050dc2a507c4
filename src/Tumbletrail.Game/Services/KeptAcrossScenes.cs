namespace Tumbletrail.Game.Services;

/// <summary>Lets its root object outlive scene loads.</summary>
public sealed class KeptAcrossScenes : Component
{
    protected override void OnCreate() => Stage.Keep(Node);
}
