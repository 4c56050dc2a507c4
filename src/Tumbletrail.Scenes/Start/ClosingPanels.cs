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
            Ui.Body(height: 440, size: 50).Saying(Translation.Extras["creditsBody"]),
            Ui.Picture("studio", 150),
            Ui.Body(height: 90, size: 32).Saying(Translation.Extras["creditsFonts"]).Colored(Theme.SoftInk),
            Ui.Button(Ui.Heading().Saying(Translation.UI["leaderboardClose"]), screen.OnCreditsClose, Paint.Orange, Icon.Close)
                .Named("Close")));

    public static Node EndBox(StartUIManager screen, StartTranslation texts)
    {
        var friends = Ui.Box("Friends", Theme.RowWidth, 480).Holding(
            Motion.Rays(760),
            Ui.Picture("characters/fox", 320).Docked(Anchor.Bottom).At(-170, 0),
            Ui.Picture("characters/bear", 370).Docked(Anchor.Bottom).At(170, 0));
        var panel = Ui.Panel(null,
            friends,
            texts.endText = Ui.Body(height: 380, size: 52),
            Ui.IconButton(Icon.Check, () => screen.endBox.Active = false, Paint.Green).Named("TheEnd"));
        return screen.endBox = Ui.Layer("EndBox",
            Ui.Fill(Theme.Dimmer),
            Ui.Layer("Farewell", panel.At(0, -120), Ui.Picture("logo", 720).At(0, 640)).With(Motion.Entrance(delay: 0)))
            .CatchingPointer().Hidden();
    }
}
