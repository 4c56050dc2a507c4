using System.Globalization;
using Tumbletrail.Game;
using Tumbletrail.Game.Save;
using Tumbletrail.Scenes.Level;

namespace Tumbletrail.Playtest.Shots;

/// <summary>Plays to every screen and panel of the game and into every level, and calls back at each of these stops.</summary>
/// <remarks>It comes in legs, each a run of its own on a prepared save. A stop's name begins with that of its leg.</remarks>
/// <param name="language">The code of the language that the computer is set to.</param>
/// <param name="watch">Called with each leg's game before its first frame.</param>
public sealed partial class Tour(string language, Action<string, HeadlessGame> atStop, Action<HeadlessGame>? watch = null)
{
    /// <summary>Time for a panel to fade in and for its parts to make their entrances.</summary>
    const float Settling = 1.2f;

    static readonly OrderedDictionary<string, Action<Tour>> Routes = new(
    [
        new("first", tour => tour.FirstLaunch()),
        new("menu", tour => tour.Menu()),
        .. World.All.Select(world => Route($"map-{world.Id}", tour => tour.Map(world))),
        new("bag", tour => tour.Bag()),
        new("unlock", tour => tour.Unlock()),
        new("finale", tour => tour.Finale()),
        new("training", tour => tour.TrainingCamp()),
        new("tutorial", tour => tour.Tutorial(World.Jungle, level: 1, stage: 0)),
        new("teleporters", tour => tour.Tutorial(World.Canyon, level: 4, stage: 1)),
        new("play", tour => tour.Play()),
        new("won", tour => tour.Won()),
        new("lost", tour => tour.Lost()),
        new("competition", tour => tour.Competition()),
        new("prototype", tour => tour.Prototypes()),
        .. LevelScene.Levels.Select(level => Route(
            $"{LevelLeg}-{level.World.Id}-{level.Number?.ToString("00") ?? "competition"}",
            tour => tour.Level(level.World, level.Number))),
    ]);

    string leg = "";
    HeadlessGame game = null!;

    /// <summary>What the names of the legs begin with that only look into one level each.</summary>
    public const string LevelLeg = "level";

    public static IEnumerable<string> Legs => Routes.Keys;

    /// <summary>Throws if a stop cannot be reached, or if the game logs an error on the way.</summary>
    public void Walk(string leg)
    {
        using var computer = new Computer(brandNew: leg == "first") { Culture = CultureInfo.GetCultureInfo(language) };
        using (game = new(computer))
        {
            watch?.Invoke(game);
            this.leg = leg;
            Routes[leg](this);
            if (game.Errors.Count > 0)
                throw new InvalidOperationException($"Errors were logged:{game.DescribeErrors()}");
        }
    }

    static KeyValuePair<string, Action<Tour>> Route(string leg, Action<Tour> walk) => new(leg, walk);

    /// <summary>Opens a scene for a player who has won everything before that level, and heard all there was to hear.</summary>
    void Open(string scene, World world, int frontier, Action<SaveData>? prepare = null)
    {
        game.Computer.WithSave(record =>
        {
            (record.language, record.currentLevel, record.training, record.tutorial) = (language, world.Index, true, 2);
            foreach (var (index, progress) in record.level.Take(world.Index + 1).Index())
            {
                var won = index < world.Index ? World.LevelCount : frontier - 1;
                (progress.enabled, record.storyProgress[index]) = (true, 1);
                progress.currentLevel = Math.Min(won + 1, World.LevelCount);
                for (var level = 1; level <= won; level++)
                    (progress.stars[level], progress.score[level]) = (3 - level % 3, 1500 + 130 * level);
            }
            prepare?.Invoke(record);
        });
        game.Open(scene);
    }

    void Stop(string name = "", float after = Settling)
    {
        game.Run(after);
        atStop(name == "" ? leg : $"{leg}-{name}", game);
    }

    /// <summary>Clicks a button, stops at what it opens, and leaves that again by the other buttons.</summary>
    void Visit(string button, string name, params string[] wayOut)
    {
        game.Click(button);
        Stop(name);
        foreach (var next in wayOut)
            game.Click(next);
        game.Run(wayOut.Length > 0 ? Settling : 0);
    }

    void WaitFor(string button, float patience = 30) =>
        game.RunUntil(() => HeadlessGame.Reachable.Any(it => it.Node.Name == button), patience, $"'{button}' can be clicked");
}
