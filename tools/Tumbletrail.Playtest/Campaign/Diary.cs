using Tumbletrail.Game;

namespace Tumbletrail.Playtest.Campaign;

/// <summary>What there is to see on the way through the game.</summary>
public enum Landmark
{
    Consent, Story, Training, BasicsTutorial, TeleporterTutorial, NewLevelWon, Loss, SecondChance, StarLock, ReplayForStars,
    Chest, MapRefill, LevelRefill, Review, Unlock, Competition, Finale, Restart,
}

/// <summary>Counts the landmarks that a journey has really seen, against those that it must.</summary>
public sealed class Diary
{
    readonly Dictionary<Landmark, int> seen = [];

    public void Note(Landmark landmark) => seen[landmark] = seen.GetValueOrDefault(landmark) + 1;

    /// <summary>The landmarks that were seen too seldom or too often.</summary>
    public IEnumerable<string> Gaps() =>
        from landmark in Enum.GetValues<Landmark>()
        let times = seen.GetValueOrDefault(landmark)
        let due = Due(landmark)
        where times < due.Least || times > due.Most
        select $"{landmark} was seen {times} times, and not {(due.Least == due.Most ? "" : "at least ")}{due.Least}.";

    public void Print()
    {
        foreach (var landmark in Enum.GetValues<Landmark>())
            Console.WriteLine($"{landmark,-20} {seen.GetValueOrDefault(landmark),4}");
    }

    static (int Least, int Most) Due(Landmark landmark) => landmark switch
    {
        Landmark.Consent or Landmark.Training or Landmark.Review or Landmark.Finale => Exactly(1),
        Landmark.BasicsTutorial or Landmark.TeleporterTutorial => Exactly(1),

        // One opens each world, and one closes the game.
        Landmark.Story => Exactly(World.All.Count + 1),
        Landmark.NewLevelWon => Exactly(World.All.Count * World.LevelCount),
        Landmark.Unlock => Exactly(World.All.Count - 1),
        Landmark.Competition => Exactly(World.All.Count),

        // A good run has the stars before it comes to a lock.
        Landmark.StarLock => (0, int.MaxValue),
        _ => (1, int.MaxValue),
    };

    static (int, int) Exactly(int times) => (times, times);
}
