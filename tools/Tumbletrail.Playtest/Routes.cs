using Tumbletrail.Game;
using Tumbletrail.Game.Gameplay;
using Tumbletrail.Game.Save;
using Tumbletrail.Game.Screens.Start;
using Tumbletrail.Game.Training;

namespace Tumbletrail.Playtest;

/// <summary>How a player gets about outside the levels, with the pointer alone.</summary>
public static class Routes
{
    /// <summary>How often someone who is waiting looks at the screen.</summary>
    const int GlanceFrames = 6;

    /// <summary>Between these heights a waypoint is clear of the bars and of the details panel.</summary>
    const float LowestFree = 240, HighestFree = 1080;

    /// <summary>A spot of the map's edge, where no waypoint lies.</summary>
    static readonly Vector2 Margin = new(12, 700);

    static readonly Vector2 CampField = new(540, 300);

    public static bool OnMenu => HeadlessGame.CanClick("Credits");

    public static bool OnMap => HeadlessGame.CanClick("WorldJungle");

    /// <summary>The map still owes the player something: the next level, the next world or the finale.</summary>
    public static bool AdvanceIsDue(SaveData record) => record.CurrentWorld.currentLevel switch
    {
        0 => true,
        World.LevelCount when record.level.ElementAtOrDefault(record.currentLevel + 1)?.enabled ?? record.finalePlayed => false,
        var frontier => record.CurrentWorld.stars[frontier] > 0,
    };

    /// <summary>Makes a move at every glance until the goal is reached, and throws if that takes too long.</summary>
    public static void Persist(this HeadlessGame game, Action move, Func<bool> until, string goal, float seconds = 60)
    {
        for (var end = Clock.Time + seconds; !until(); game.Step(GlanceFrames))
        {
            if (Clock.Time > end)
            {
                var buttons = string.Join(", ", HeadlessGame.Reachable.Select(it => it.Node.Name));
                throw new TimeoutException($"Not within {seconds} s in {Stage.SceneName}, with [{buttons}] to click: {goal}");
            }
            move();
        }
    }

    public static void Await(this HeadlessGame game, Func<bool> condition, string goal, float seconds = 60) =>
        game.Persist(() => { }, condition, goal, seconds);

    /// <summary>One step towards a level's details: a drag of the map, or a tap on the waypoint once that is in reach.</summary>
    public static void Approach(this HeadlessGame game, int level)
    {
        if (Stage.Find<DashedLineRenderer>()?.waypoints.ElementAtOrDefault(level) is not { } waypoint)
            return;
        var place = Stage.Camera.WorldToScreen(waypoint.Position);
        if (place.Y is < LowestFree or > HighestFree)
        {
            game.Drag(Margin, Margin with { Y = Margin.Y + Math.Clamp(Margin.Y - place.Y, -400, 900) });
            game.Run(0.5f);
            place = Stage.Camera.WorldToScreen(waypoint.Position);
        }
        if (Input.UiAt(place) is null && place.Y is > 0 and < Screen.Height)
            game.Click(place);
    }

    /// <summary>One move in the training camp: a flick at a target while the field is free, or else a tap for the fox.</summary>
    public static void Train(this HeadlessGame game)
    {
        if (game.TryClick("LetsGo") is not null)
            return;
        if (Input.UiAt(CampField) is null && Stage.Find<TargetObject>() is { } target)
        {
            // So long a flick that it hardly matters where the stick's middle lay.
            var aim = (target.Node.Position - Stage.Get<PlayerController>().Node.Position).XY().Normalized();
            game.Drag(CampField, CampField + 5000 * aim, frames: 1);
        }
        else
        {
            game.Click(CampField);
        }
    }
}
