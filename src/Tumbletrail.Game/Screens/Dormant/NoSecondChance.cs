using Tumbletrail.Game.Gameplay;

namespace Tumbletrail.Game.Screens.Dormant;

/// <summary>Declines the second chance for an overlay that cannot offer it. Unanswered, the level could never be lost.</summary>
public sealed class NoSecondChance : Component
{
    protected override void OnFirstFrame() => LevelManager.onBeforeGameOver += BallChainManager.instance.TriggerInitGameOver;
}
