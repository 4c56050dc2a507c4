namespace Tumbletrail.Game.Screens.Start;

/// <summary>Takes the padlock off a star-locked waypoint once the player has the stars for it.</summary>
public sealed class StarGate(StartUIManager screen, LockedLevel level, Sprite openLook) : Component
{
    protected override void OnEnable()
    {
        if (screen.GetOverallStars() >= level.starsToUnlock)
            Node.Get<SpriteDisplay>().Sprite = openLook;
    }
}
