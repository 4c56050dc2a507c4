/*
 * Builds the bag dialog from three refill cards and connects them to the rewarded videos. One slot
 * number, from 0 to 2, links a card, the video it asks for and the entry in onReward that refills
 * it. The cards create their own labels, which are then shared out to the StartUIManager and
 * StartTranslation.
 */
using Tumbletrail.Game.Audio;
using Tumbletrail.Game.Localization;
using Tumbletrail.Game.Screens.Start;
using Tumbletrail.Game.Services.Ads;
using Tumbletrail.Scenes.Widgets;

namespace Tumbletrail.Scenes.Start;

/// <summary>The map's bag: what the player owns of each power-up, and the refills.</summary>
static class PowerUpPanel
{
    public static Group Build(StartUIManager screen, StartTranslation texts, GoogleAdMobRewardedAd videos)
    {
        // The rainbow card is built without upgrades, so only the other two hand over a level and
        // seconds.
        var (laser, timeStop, rainbow) = (Card(0, upgrades: true), Card(1, upgrades: true), Card(2, upgrades: false));
        (screen.powerUpTime1, screen.powerUpTime2, screen.powerUpTime3) = (laser.Timer, timeStop.Timer, rainbow.Timer);
        (screen.powerUpCount1, screen.powerUpCount2, screen.powerUpCount3) = (laser.Count, timeStop.Count, rainbow.Count);
        (screen.powerUpLvl1, screen.powerUpLvl2) = (laser.Level, timeStop.Level);
        (screen.powerUpSec1, screen.powerUpSec2) = (laser.Seconds, timeStop.Seconds);
        (texts.powerup1info, texts.powerup2info, texts.powerup3info) = (laser.Info, timeStop.Info, rainbow.Info);
        (texts.adInfo1, texts.adInfo2, texts.adInfo3) = (laser.LoadingText, timeStop.LoadingText, rainbow.LoadingText);

        // A reward's index is its power-up's slot. The music pauses for the video, and a refill brings it back by itself.
        videos.onReward = [new(screen.MOnPowerUp1), new(screen.MOnPowerUp2), new(screen.MOnPowerUp3)];
        // Without a reward there is no refill to bring the music back, so it has to be faded in
        // here. This adds to the list, whereas onReward above is replaced as a whole.
        videos.onNoReward.Add(SoundManager.FadeInBG);

        return screen.L_Bonus = Ui.Modal("PowerUps", Ui.Panel(texts.poweruptitle = Ui.Heading(),
            texts.powerupinfo = Ui.Body(),
            laser,
            timeStop,
            rainbow,
            Ui.IconButton(Icon.Check, screen.L_BonusClose, Paint.Green).ClosingOnEscape().Named("Close")));

        RefillCard Card(int slot, bool upgrades) => new(slot, videos, () => Watch(slot), upgrades);

        // Mutes the music before asking for the video; one of the two outcomes wired above brings
        // it back.
        void Watch(int slot)
        {
            SoundManager.MuteBG();
            videos.ShowAd(slot);
        }
    }
}
