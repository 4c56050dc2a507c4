/*
 * Builds the bars at the top and bottom of the screen and stores in the GameUIManager the parts
 * that it will update. Build makes both bars for levels and competitions, while ForTraining makes
 * only the top one. Both go through Bar, which docks a picture to an edge and lays the children on
 * a strip of plain wood there. The screen's isLeaderboardLevel must be set beforehand, since it
 * decides between stars and a score.
 */
using Tumbletrail.Game;
using Tumbletrail.Game.Localization;
using Tumbletrail.Game.Screens.Level;
using Tumbletrail.Scenes.Widgets;

namespace Tumbletrail.Scenes.Level.Panels;

/// <summary>The two wooden bars that frame the play field, and what stands on them.</summary>
public static class Hud
{
    /// <summary>How far a bar's plain wood reaches in from the edge of the screen.</summary>
    public const float WoodHeight = 136;

    const float Margin = 24;
    const float StarSize = 104;
    /// <summary>
    /// Lockable uses this size as well, so that the box holding the lock matches the button beneath
    /// it.
    /// </summary>
    const float ButtonSize = 140;

    /// <summary>The bare bars. They catch the pointer, so that a click just beside a button fires no shot.</summary>
    public static Group Bars(GameUIManager screen, World world, IEnumerable<IOnNode> top, IEnumerable<IOnNode> bottom) =>
        screen.GameUIPanel = Ui.Layer("Hud", Bar(world, "top", Anchor.Top, top), Bar(world, "bottom", Anchor.Bottom, bottom))
            .Grouped();

    public static Button SettingsButton(GameUIManager screen)
    {
        // Docked to the right, so the margin is negative to bring the button inwards.
        var button = Ui.IconButton(Icon.Settings, screen.OnSettings, Paint.Wood, 124).LeavingOnEscape().Docked(Anchor.Right).At(-Margin, 0);
        // Relies on the icon being the first child of an icon button; another child put before it
        // would be taken for the settings image, or have no picture at all.
        screen.SettingsImage = button.Node.Children[0].Get<Picture>();
        return button;
    }

    /// <summary>A socket for the bottom bar, round the picture in which the shooter shows its loaded ball.</summary>
    public static Picture BallIndicator(Picture ball) =>
        Ui.Picture("ui/socket").Holding(ball.Sized(118)).Docked(Anchor.Right).At(-Margin + 6, 22);

    /// <summary>
    /// The ball's picture comes from the shooter and is placed in the bottom bar's socket, so the
    /// shooter's own changes to it show up here. Competitions move the caption from 90 to 135,
    /// because the score plaque is 400 wide and the stars' only 280.
    /// </summary>
    internal static Group Build(
        GameUIManager screen, World world, IReadOnlyDictionary<string, string> caption, Picture ball) => Bars(
        screen,
        world,
        [
            (screen.isLeaderboardLevel ? Score(screen) : Stars(screen)).Docked(Anchor.Left).At(Margin, 0),
            Ui.Heading(380, 80, 56).Saying(caption).At(screen.isLeaderboardLevel ? 135 : 90, 0),
            SettingsButton(screen),
        ],
        [PowerUps(screen).Docked(Anchor.Left).At(Margin, 10), Bag(screen).At(180, 10), BallIndicator(ball)]);

    /// <summary>
    /// Has no power-ups, bag or ball indicator, so the screen's fields for those stay unset in
    /// training.
    /// </summary>
    internal static Group ForTraining(GameUIManager screen)
    {
        var caption = Ui.Heading(700, 80, 56).Saying(Translation.Extras["trainingCamp"]);
        var bar = Bar(World.Jungle, "top", Anchor.Top, [caption, SettingsButton(screen)]);
        return screen.GameUIPanel = Ui.Layer("Hud", bar).Grouped();
    }

    /// <summary>
    /// The wood box is docked to the same edge as the picture, so children are placed relative to
    /// the plain strip and not to the whole picture, which may reach further in.
    /// </summary>
    static Picture Bar(World world, string side, Vector2 edge, IEnumerable<IOnNode> children) =>
        Ui.Picture($"worlds/{world.Id}/hud-{side}").Docked(edge).CatchingPointer().KeepingPicture()
            .Holding(Ui.Box("Wood", Screen.Width, WoodHeight).Docked(edge).Holding(children));

    /// <summary>
    /// Only the second and third stars have a place here. Their covers go to the screen, which can
    /// resize them to show progress.
    /// </summary>
    static Box Stars(GameUIManager screen) =>
        Ui.Plaque(280, 116).Holding(Ui.Row(8, Star(out screen.Star2), Star(out screen.Star3)).At(0, 3)).Box;

    /// <summary>
    /// The hollow star lies over the full one in a layer that clips. It is docked to the right, so
    /// when the cover's left edge moves right, the full star is uncovered from the left and the
    /// hollow one does not shift.
    /// </summary>
    static Picture Star(out Box cover)
    {
        cover = Ui.Layer("Cover", Ui.Picture("ui/star-hollow", StarSize).Docked(Anchor.Right)).Clipping();
        return Ui.Picture("ui/star", StarSize).Holding(cover);
    }

    static Box Score(GameUIManager screen) => Ui.Plaque(400, 104).Holding(
        Ui.Picture("ui/trophy", 116).Docked(Anchor.Left).At(-8, 2),
        screen.scoreText = Ui.Heading(260, 84, 62).Saying("0").Colored(Theme.Gold).At(40, 2)).Box;

    /// <summary>
    /// The laser and the time stop can be locked, so their buttons, overlays and seconds are all
    /// kept by the screen. For the rainbow it keeps just the count.
    /// </summary>
    static Box PowerUps(GameUIManager screen)
    {
        var laser = screen.powerUpButton1 = PowerUp(0, screen.OnPowerUp1, out screen.powerUpCount1).Named("Laser");
        var timeStop = screen.powerUpButton2 = PowerUp(1, screen.OnPowerUp2, out screen.powerUpCount2).Named("TimeStop");
        // Three buttons of 140 with two gaps of 36 take up 492.
        return Ui.Row(
            36,
            Lockable(laser, out screen.powerUpDisableObject1, out screen.powerUpDisableCount1),
            Lockable(timeStop, out screen.powerUpDisableObject2, out screen.powerUpDisableCount2),
            PowerUp(2, screen.OnPowerUp3, out screen.powerUpCount3).Named("Rainbow"));
    }

    /// <summary>
    /// The slot picks only the art; the caller must pass the action and the count that belong to
    /// the same slot.
    /// </summary>
    static Button PowerUp(int slot, Action use, out Label count) => Ui.Picture("ui/round-cream", ButtonSize).Holding(
            Ui.Picture(RefillCard.Art[slot], 122).At(0, 6),
            Ui.Picture("ui/badge", 68).At(56, -38).Holding(count = Ui.Heading(48, 48, 40).At(0, 1)))
        .Clicking(use);

    /// <summary>The seconds lie beside the button in the tree, or they would be greyed with it.</summary>
    static Box Lockable(Button button, out Node overlay, out Label seconds)
    {
        // Hidden at first, and listed after the button in the box so that it is drawn over it.
        overlay = Ui.Layer("Lock", seconds = Ui.Heading(110, 110, 88).Colored(Theme.Gold).At(0, 6)).Hidden();
        return Ui.Box("PowerUp", ButtonSize, ButtonSize).Holding(button, overlay);
    }

    static Button Bag(GameUIManager screen) => Ui.Picture("ui/round-blue", ButtonSize)
        .Holding(screen.BagImage = Ui.Picture("items/bag", 124).At(0, 12)).Clicking(screen.OnPowerUp).Named("Bag");
}
