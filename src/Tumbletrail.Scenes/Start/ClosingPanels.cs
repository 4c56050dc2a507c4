/*
 * Builds the credits dialog and the full-screen farewell, and leaves each in a field of the
 * StartUIManager as well as returning it. The credits get their words here, while the farewell's
 * label is handed to StartTranslation as endText without any.
 */
using Tumbletrail.Game.Localization;
using Tumbletrail.Game.Screens.Start;
using Tumbletrail.Scenes.Widgets;

namespace Tumbletrail.Scenes.Start;

/// <summary>The credits, and the farewell at the end of the story.</summary>
static class ClosingPanels
{
    public static Group Credits(StartUIManager screen) =>
        screen.CreditsPanel = Ui.Modal("CreditsPanel", Ui.Panel(Ui.Heading().Saying(Translation.Extras["credits"]),
            Ui.Picture("logo", 560),
            Ui.Body(height: 440, size: 50).Saying(Translation.Extras["creditsBody"]).Titled(),
            Ui.Picture("studio", 150),
            Ui.Body(height: 90, size: 32).Saying(Translation.Extras["creditsFonts"]).Colored(Theme.SoftInk),
            Ui.Button(Ui.Heading().Saying(Translation.UI["leaderboardClose"]), screen.OnCreditsClose, Paint.Orange, Icon.Close)
                .ClosingOnEscape().Named("Close")));

    /// <summary>The journey ends in the picture that it began with.</summary>
    public static Node EndBox(StartUIManager screen, StartTranslation texts)
    {
        // The button looks up screen.endBox when it is clicked, so it can be written before the
        // field is assigned below.
        var farewell = Ui.Parchment(Theme.PanelWidth, 450).Docked(Anchor.Bottom).At(0, 100).Holding(
            texts.endText = Ui.Body(height: 270, size: 48).Titled().At(0, 14),
            Ui.IconButton(Icon.Check, () => screen.endBox.Active = false, Paint.Green).ClosingOnEscape().Named("TheEnd")
                .Anchored(Anchor.Bottom).At(0, 10));
        // The same pieces as the splash's title picture, but without their entrance effects, so
        // they appear together in the layer's own fade. The layer catches the pointer, which keeps
        // clicks from the menu beneath it.
        return screen.endBox = Ui.Layer("EndBox",
            TitlePicture.Backdrop(),
            TitlePicture.Clouds(),
            Motion.Sunbeams(1500).At(0, 560),
            TitlePicture.Fox(),
            TitlePicture.Bear(),
            TitlePicture.Foliage(),
            TitlePicture.Logo(),
            farewell).CatchingPointer().Appearing(0.6f).Hidden();
    }
}
