/*
 * Builds the level card with two faces on one parchment: Open with stars, score and play button,
 * and Locked with the number of stars still needed. The faces, labels and earned stars go into
 * fields of the StartUIManager, and the translated labels into StartTranslation. Both the whole
 * box and its locked face start hidden.
 */
using Tumbletrail.Game.Localization;
using Tumbletrail.Game.Screens.Start;
using Tumbletrail.Scenes.Widgets;

namespace Tumbletrail.Scenes.Start;

/// <summary>The card that slides down from behind the top bar to describe the selected level.</summary>
static class LevelDetailsPanel
{
    /// <summary>The camera brings the selected waypoint to the middle of the screen, and this stays clear of its stars.</summary>
    const float Reach = 800;

    /// <summary>
    /// The card is docked to the bottom of the box, which leaves 800 - 560 = 240 units free above
    /// it.
    /// </summary>
    const float CardHeight = 560;

    public static Box Build(StartUIManager screen, StartTranslation texts)
    {
        // The card catches the pointer but the box around it, as wide as the screen, is not told
        // to. The close button lies outside both faces and so serves either.
        var card = Ui.Parchment(Theme.PanelWidth, CardHeight).CatchingPointer().Docked(Anchor.Bottom).Holding(
            screen.LevelInfoWrapper = Open(screen, texts),
            screen.LevelLockWrapper = Locked(screen, texts),
            Ui.IconButton(Icon.Close, screen.OnLevelDetailClose, Paint.Red, 110).ClosingOnEscape().Named("CloseDetails")
                .Anchored(Anchor.TopRight).At(-36, -12));
        return screen.LevelInfo = Ui.Box("LevelInfo", Screen.Width, Reach).Docked(Anchor.Top).Holding(card).Hidden();
    }

    /// <summary>
    /// The outer stars sit 135 units to each side of the middle one, at -310 and -40 around -175,
    /// and lean by 12 degrees in opposite directions. The middle one is larger and higher.
    /// </summary>
    static Box Open(StartUIManager screen, StartTranslation texts) => Ui.Layer("Open",
        Ribbon(screen.LevelTitleText = Ui.Heading(size: 60)),
        Star(out screen.LevelStar1, 128).At(-310, 62).Turned(12),
        Star(out screen.LevelStar2, 156).At(-175, 84),
        Star(out screen.LevelStar3, 128).At(-40, 62).Turned(-12),
        Fact(texts.score = Ui.Body(), screen.LevelScore = Ui.Heading(), width: 300).At(235, 74),
        Fact(Ui.Body().Saying(Translation.Extras["level"]), screen.levelIndexInfo = Ui.Heading(), width: 210).At(-280, -112),
        StartMenu.PlayButton(screen.LevelDetailPlay, 510, 150).Named("PlayLevel").At(122, -122));

    /// <summary>
    /// One label is stored both as lockedInfo and as neededStarsInfoText, so whichever owner writes
    /// to it last decides what it says.
    /// </summary>
    static Box Locked(StartUIManager screen, StartTranslation texts) => Ui.Layer("Locked",
        Ribbon(texts.lockedTitle = Ui.Heading()),
        Ui.Picture("ui/padlock", 250).At(-255, -22).With(Motion.Sway(4, 2.5f)),
        Ui.Plaque(300, 110).At(150, 80).Holding(
            Ui.Picture("ui/star", 140).At(-125, 4),
            screen.neededStarsText = Ui.Heading(180, 84).At(30, 0)),
        texts.lockedInfo = screen.neededStarsInfoText = Ui.Body(480, 190, 54).At(140, -100)).Hidden();

    static Box Ribbon(Label title) => Ui.Ribbon(title, 800).CatchingPointer().Anchored(Anchor.Top).At(0, -16);

    /// <summary>
    /// The out value is the lit star and the returned picture is the empty one that holds it.
    /// Hiding the lit star therefore leaves the empty one in its place.
    /// </summary>
    static Picture Star(out Picture earned, float size) =>
        Ui.Picture("ui/star-empty", size).Holding(earned = Ui.Picture("ui/star", size));

    static Box Fact(Label name, Label value, float width) =>
        Ui.Column(2, name.Sized(width, 52).Colored(Theme.SoftInk), Ui.Plaque(width, 96).Holding(value.Sized(width - 60, 70)));
}
