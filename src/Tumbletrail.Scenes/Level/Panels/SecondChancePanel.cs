using Tumbletrail.Game.Localization;
using Tumbletrail.Game.Screens.Level;
using Tumbletrail.Scenes.Widgets;

namespace Tumbletrail.Scenes.Level.Panels;

/// <summary>The offer to roll the chains back.</summary>
static class SecondChancePanel
{
    public static Group Build(GameUIManager screen, LevelTranslation texts) => screen.BeforeGameOverPanel = Ui.Modal(
        "SecondChance",
        Motion.Rays(1100).At(0, 290),
        Ui.Panel(
            null,
            Ui.Box("RoomForHourglass", 0, 110),
            texts.secondChance = Ui.Body(Theme.RowWidth, 200, 72),
            Ui.Row(
                120,
                // Declining loses the level, which a stray Escape, meant to pause, must not do.
                Ui.IconButton(Icon.Close, screen.onBeforeGameOverClose, Paint.Red, 170).Named("Decline"),
                Ui.IconButton(Icon.Rewind, screen.onBeforeGameOverOK, Paint.Green, 210).Named("Accept").Breathing()
                    .Holding(Ui.Picture(Icon.Video, 90).At(84, -70)))).At(0, -150),
        Ui.Picture("ui/rewind", 460).Rocking(8).At(0, 270));
}
