namespace Tumbletrail.Game.Screens.Start;

/// <summary>What the start screen shows of one world.</summary>
public sealed class LevelObject
{
    /// <summary>Carries the world's <see cref="DashedLineRenderer"/>; active only while the world is on screen.</summary>
    public Node path = null!;

    public Sprite BG = null!;

    /// <summary>The picture on the world's button.</summary>
    public Picture levelIcon = null!;

    /// <summary>The padlock over that button.</summary>
    public Node lockObj = null!;
}

/// <summary>A level that opens only to a player who has collected enough stars over all worlds.</summary>
public sealed class LockedLevel
{
    public int levelIndex;
    public int starsToUnlock;
}

/// <summary>The star-locked levels of one world.</summary>
public sealed class LockedLevelCollection
{
    public LockedLevel[] lockedLevel = [];
}
