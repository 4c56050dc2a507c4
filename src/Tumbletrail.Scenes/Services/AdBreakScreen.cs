/*
 * Builds the screen for an ad break and the AdBreakCountdown that runs it. The countdown is
 * created first, because the board is made of its label and balls, and it is attached to the
 * finished layer last. Only the countdown receives the end callback: the close button calls
 * countdown.Close, so leaving early goes through it as well.
 */
using Tumbletrail.Game;
using Tumbletrail.Game.Platform;
using Tumbletrail.Game.Scene;
using Tumbletrail.Game.Services.Screens;
using Tumbletrail.Scenes.Widgets;

namespace Tumbletrail.Scenes.Services;

/// <summary>The ad break: the fox and the bear rest by their fire while a chain of balls runs out.</summary>
static class AdBreakScreen
{
    const float BoardWidth = 1000;
    const float BoardHeight = 300;
    const float BallSize = 96;
    /// <summary>
    /// The distance from the spiral's middle grows with the root of the index, so the last mote,
    /// index 13, is about 3.74 steps out: at most 468 sideways and 561 up or down. More motes widen
    /// the spiral without moving the earlier ones.
    /// </summary>
    const int Motes = 14;

    /// <summary>
    /// One ball stands for each second, up to the number of colours: a break of 3 seconds shows
    /// red, yellow and green, while one of 8 still shows five balls.
    /// </summary>
    static readonly string[] BallColours = ["red", "yellow", "green", "blue", "purple"];

    public static Box Build(AdBreak adBreak, Action<bool> end)
    {
        var countdown = new AdBreakCountdown
        {
            secondsLeft = Ui.Heading(150, 150, 120).Colored(Theme.Gold),
            balls = [.. BallColours.Take(adBreak.Seconds).Select(colour => Ui.Picture($"balls/{colour}", BallSize).Box)],
            end = end,
        };
        var board = Ui.Board(BoardWidth, BoardHeight).Docked(Anchor.Bottom).At(0, 50)
            .Holding(countdown.counting = Counting(countdown, adBreak.IsRewarded ? "adRewardHint" : "adBreakInfo"));
        // Other breaks leave the finale unset, so the countdown has nothing to show in place of
        // the counting.
        if (adBreak.IsRewarded)
            board.Holding(countdown.finale = RewardReady());

        // Without a world of its own the break gets the menu's scenery, and the comparison with
        // Ocean is then false, so the camp is lit as on land.
        return Ui.Layer("AdBreak",
            adBreak.Scenery is { } world ? Vista(world) : Trailhead(),
            Camp(underwater: adBreak.Scenery == World.Ocean).Anchored(Anchor.Top).At(0, -1470),
            Ui.Ribbon(Ui.Heading().Worded("adBreak"), 700).Docked(Anchor.Top).At(0, -50),
            Ui.IconButton(Icon.Close, countdown.Close, Paint.Red, 130).ClosingOnEscape().Named("AdBreakClose").Docked(Anchor.TopRight).At(-30, -56),
            board).With(countdown, new AdBreakMusic());
    }

    static Box Vista(World world) => Ui.Layer("Vista",
        [Ui.Picture($"worlds/{world.Id}/vista"), .. Enumerable.Range(0, Motes).Select(i => Mote(world, i))]);

    /// <summary>The motes are strewn along a spiral, so that no two are close or move alike.</summary>
    static Picture Mote(World world, int index) => Ui.Picture($"worlds/{world.Id}/mote", 30 + index % 3 * 10)
        .At(Vectors.FromDegrees(index * 137.5f) * MathF.Sqrt(index + 1) * new Vector2(125, 150) + new Vector2(0, 160))
        .With(new WobbleRectTransform { wobbleSpeed = (index % 2 == 0 ? 1 : -1) * (0.5f + index * 0.05f), wobbleRadius = 50 });

    /// <summary>The scenery of the menu, which is the same for every player.</summary>
    static Box Trailhead() => Ui.Layer("Trailhead",
        Ui.Picture("menu/sky"),
        Drifting("menu/cloud-0", 0.3f).At(-260, 600),
        Drifting("menu/cloud-1", -0.22f).At(280, 480),
        Ui.Picture("menu/far").Docked(Anchor.Top).At(0, -520),
        Ui.Picture("menu/near").Docked(Anchor.Bottom));

    /// <summary>
    /// The two clouds get speeds of opposite sign and different size, which keeps them from moving
    /// in step.
    /// </summary>
    static Picture Drifting(string art, float speed) => Ui.Picture(art)
        .With(new WobbleRectTransform { wobbleSpeed = speed, wobbleAmount = 0, wobbleRadius = 90, wobbleVertically = false });

    /// <summary>A point on the ground, with the camp standing on it.</summary>
    static Box Camp(bool underwater) => Ui.Box("Camp", 0, 0).Holding(
        Ui.Picture("play/glow").Sized(900, 520).Colored(Color.Hex(underwater ? 0xffffff : 0xffb347, 0.6f)).At(0, 110)
            .With(Breathing(1.1f, 1.1f, 0.5f)),
        Resting("fox", 390, -280, 1.3f),
        Resting("bear", 440, 275, 1.9f),
        Ui.CampLight(230, underwater).Docked(Anchor.Bottom).At(-10, -20));

    /// <summary>
    /// One number sets both movements, so a slower breather also sways more slowly: the fox at 1.3
    /// gets a wobble speed of about 1.5, the bear at 1.9 about 1.05.
    /// </summary>
    static Picture Resting(string who, float width, float x, float breath) =>
        Ui.Picture($"characters/{who}-rest", width).Docked(Anchor.Bottom).At(x, 0).With(
            Breathing(1.01f, 1.035f, breath),
            new WobbleRectTransform { wobbleSpeed = 2 / breath, wobbleAmount = 1.2f, wobbleRadius = 0 });

    /// <summary>
    /// The x and y are scales to grow to, not amounts to add: 1.01 and 1.035 mean one percent wider
    /// and three and a half percent taller.
    /// </summary>
    static ScalePulse Breathing(float x, float y, float seconds) =>
        new() { targetScale = new(x, y, 1), timeToScale = seconds, startDelay = 0 };

    /// <summary>
    /// Places the very label and balls that the countdown holds, so both must be set on it before
    /// this call. With no spacing the balls touch like a chain, and five of them take 480 of the
    /// board's 1000.
    /// </summary>
    static Box Counting(AdBreakCountdown countdown, string hint) => Ui.Layer("Counting",
        Ui.Picture("ui/socket", 210).Docked(Anchor.Left).At(44, 0).Holding(countdown.secondsLeft),
        Ui.Heading(690, 100, 40).Worded(hint).At(110, 56),
        Ui.Row(0, countdown.balls).At(110, -52));

    /// <summary>
    /// Lies on the same board as the counting, and so starts hidden to keep the two from
    /// overlapping.
    /// </summary>
    static Box RewardReady() => Ui.Layer("RewardReady",
        Ui.Picture("ui/rays", 380).Anchored(Anchor.Left).At(150, 0).With(new RotateRectTransform()),
        Ui.Picture("items/chest-open-0", 230).Anchored(Anchor.Left).At(150, 0),
        Ui.Heading(660, 200).Colored(Theme.Gold).Worded("adRewardReady").At(120, 0)).Hidden();
}
