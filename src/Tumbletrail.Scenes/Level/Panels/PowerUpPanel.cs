/*
 * Builds the modal in which each power-up can be refilled by watching a video. Each card is made
 * for one slot, and its count and timer are handed to the screen's matching fields. Pressing a
 * card shows the rewarded ad under the slot's number, so the screen's rewardedAd must be set
 * before Build runs.
 */
using Tumbletrail.Game.Localization;
using Tumbletrail.Game.Screens.Level;
using Tumbletrail.Scenes.Widgets;

namespace Tumbletrail.Scenes.Level.Panels;

/// <summary>The inside of the bag: a refill of each power-up for a video.</summary>
static class PowerUpPanel
{
    public static Group Build(GameUIManager screen, LevelTranslation texts)
    {
        // Slots count from 0 but the screen's fields from 1, so slot 0 fills mPowerUpCount1 and
        // powerUpTime1.
        var (laser, timeStop, rainbow) = (Card(screen, 0), Card(screen, 1), Card(screen, 2));
        (screen.mPowerUpCount1, screen.powerUpTime1) = (laser.Count, laser.Timer);
        (screen.mPowerUpCount2, screen.powerUpTime2) = (timeStop.Count, timeStop.Timer);
        (screen.mPowerUpCount3, screen.powerUpTime3) = (rainbow.Count, rainbow.Timer);
        return screen.GamePowerUpPanel = Ui.Modal("PowerUpPanel", Ui.Column(
            40,
            Ui.Panel(texts.poweruptitle = Ui.Heading(), texts.powerupinfo = Ui.Body(), laser, timeStop, rainbow),
            Ui.Row(
                70,
                Ui.IconButton(Icon.Left, screen.MOnPowerUpBack, Paint.Green).ClosingOnEscape().Named("Back"),
                Ui.IconButton(Icon.Home, screen.MOnPowerUpPlay).Named("Menu"))));
    }

    /// <summary>A slot's number is also the index of its reward.</summary>
    static RefillCard Card(GameUIManager screen, int slot)
    {
        var card = new RefillCard(slot, screen.rewardedAd, () => screen.rewardedAd.ShowAd(slot));
        // Slot 0 takes its text from "powerUp1Info".
        card.Info.Saying(Translation.UI[$"powerUp{slot + 1}Info"]);
        card.LoadingText.Saying(Translation.UI["adInfo"]);
        return card;
    }
}
