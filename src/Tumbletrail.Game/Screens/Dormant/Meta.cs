namespace Tumbletrail.Game.Screens.Dormant;

/// <summary>What the prototype menu remembers for the run. None of it is saved.</summary>
public static class Meta
{
    public static int LevelCount;
    public static int CurrentLevelPage;
    public static int LevelFinished;
    public static bool Muted;

    public static void Reset() => (LevelCount, CurrentLevelPage, LevelFinished, Muted) = (27, 0, 3, false);
}
