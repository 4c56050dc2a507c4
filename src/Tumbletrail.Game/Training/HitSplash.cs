using Tumbletrail.Game.Audio;

namespace Tumbletrail.Game.Training;

/// <summary>A pop and a burst of straw, since a shot flies straight through a target and would seem to have missed.</summary>
public sealed class HitSplash(Template burst) : Component
{
    protected override void OnTriggerEnter(CircleCollider other)
    {
        SoundManager.Play("pop", 1);
        burst.Spawn(Node.Position);
    }
}
