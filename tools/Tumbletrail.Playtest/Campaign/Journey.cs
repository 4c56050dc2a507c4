using Tumbletrail.Game;
using Tumbletrail.Game.Save;

namespace Tumbletrail.Playtest.Campaign;

/// <summary>One player's way from the first launch to the end. It reads the record to check it, and never writes to it.</summary>
public sealed partial class Journey : IDisposable
{
    const int DetoursOfEachKind = 4;

    /// <summary>The pictures are drawn only to find the missing ones, so a small frame will do.</summary>
    const int GlimpseWidth = 54, GlimpseHeight = 96;

    readonly Computer computer = new(brandNew: true);
    readonly Random chance;
    readonly List<string> loggedEarlier = [];
    double secondsEarlier;
    HeadlessGame game;

    public Journey(int seed)
    {
        chance = new(seed);
        game = new(computer, chance.Next());
    }

    /// <summary>What the player does around a level besides winning it. The seed decides at which levels.</summary>
    enum Detour
    {
        None, LoseFirst, TakeSecondChance, OpenChest, PassChests, RefillInLevel, RefillOnMap, QuitInLevel, CloseOnWin, CrashOnMap,
    }

    public static int Stars => SaveManager.data?.level.Sum(world => world.stars.Sum()) ?? 0;

    public Diary Diary { get; } = new();

    /// <summary>The complaints in the logs of all runs so far.</summary>
    public IEnumerable<string> Logged => loggedEarlier.Concat(Complaints.Of(game));

    public TimeSpan Played => TimeSpan.FromSeconds(secondsEarlier + Clock.Time);

    static SaveData Record => SaveManager.Record;

    public void Travel()
    {
        var detours = PlanDetours();
        game.Open("Splash");
        foreach (var world in World.All)
        {
            for (var level = 1; level <= World.LevelCount; level++)
                Conquer(world, level, detours.Dequeue());
            ReachMap();
            Compete(world);
            Console.WriteLine($"The {world.Id} is done after {Played:h\\:mm}, with {Stars} stars.");
        }
        Restart(orderly: true);
    }

    public void Dispose()
    {
        game.Dispose();
        computer.Dispose();
    }

    static void Expect(bool holds, string otherwise)
    {
        if (!holds)
            throw new InvalidOperationException($"In {Stage.SceneName}: {otherwise}");
    }

    Queue<Detour> PlanDetours()
    {
        var later = Enum.GetValues<Detour>().SelectMany(detour => Enumerable.Repeat(detour, DetoursOfEachKind)).ToArray();
        Array.Resize(ref later, World.All.Count * World.LevelCount - 1);
        chance.Shuffle(later);

        // The very first chest cannot be passed by.
        return new([Detour.OpenChest, .. later]);
    }

    void See(Landmark landmark)
    {
        Diary.Note(landmark);
        Glimpse();
    }

    void Glimpse() => game.Draw(GlimpseWidth, GlimpseHeight);

    /// <summary>Ends the run, starts another some time later and goes to the map, where everything must be as it was.</summary>
    /// <param name="orderly">False for a crash, which gives the game no notice.</param>
    void Restart(bool orderly)
    {
        var (progress, powerUps) = (new Progress(Record), Record.powerUp.ToArray());
        if (orderly)
            game.Quit();
        loggedEarlier.AddRange(Complaints.Of(game));
        secondsEarlier += Clock.Time;
        game.Dispose();

        computer.Time.Advance(chance.Next(600));
        game = new(computer, chance.Next());
        game.Open("Splash");

        // A reveal that had not been saved yet is played again.
        ReachMap();
        var loss = new Progress(Record).LossSince(progress);
        Expect(loss is null, $"after a restart, {loss}.");
        Expect(Record.powerUp.SequenceEqual(powerUps), "a restart changed the power-ups.");
        Diary.Note(Landmark.Restart);
    }
}
