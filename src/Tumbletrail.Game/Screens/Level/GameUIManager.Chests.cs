using Tumbletrail.Game.Audio;
using Tumbletrail.Game.Save;
using Tumbletrail.Game.Services.Ads.LevelPlayAds;

namespace Tumbletrail.Game.Screens.Level;

// The chests after a win: one pays a power-up or an upgrade for a video.
public sealed partial class GameUIManager
{
    public const int ChestReward = 3;

    // A draw from 0 to 1 pays the first of these that it stays below, or else a rainbow ball.
    const float LaserUpgradeBelow = 0.11f, TimeStopUpgradeBelow = 0.22f, LaserBelow = 0.48f, TimeStopBelow = 0.74f;

    /// <summary>Replays up to this jungle level pay no upgrades; they are too quickly won.</summary>
    const int LastEasyLevel = 3;

    const float LeastEasyDraw = 0.23f;
    const float VeryFirstDraw = 0.1f;
    const int MostFromChests = 10;

    public Group ChestChoosePanel = null!, ChestOpenPanel = null!;
    public Node closeBtn = null!;
    public Label chestChooseTapInfo = null!, chestChooseAdInfo = null!;
    public Node? chestChooseLoadingAd;
    public Node upgradelasertext = null!, upgradetimestoptext = null!;
    public Node addlasertext = null!, addtimestoptext = null!, addrainbowtext = null!;
    public Picture laserRewardImage = null!, stopTimeRewardImage = null!, rainbowRewardImage = null!;
    public Node arrowUp = null!, bubblePlus = null!;

    public void OnPlayBtnClicked() => OnChest();

    /// <summary>The very first chest is free and cannot be passed by.</summary>
    public void OnChest()
    {
        closeBtn.Active = chestChooseAdInfo.Node.Active = !firstLevelFirstTime;
        chestChooseTapInfo.Node.Active = firstLevelFirstTime;
        if (firstLevelFirstTime)
            chestChooseLoadingAd?.Active = false;
        Hide(currentGamePanel ?? GameUIPanel);
        Show(ChestChoosePanel);
    }

    public void OnChestChoosen()
    {
        SoundManager.MuteImmediately();
        SaveManager.Record.deservesAd = false;
        if (firstLevelFirstTime)
            GetReward();
        else
            rewardedAd.ShowAd(ChestReward);
    }

    public void GetReward()
    {
        SoundManager.FadeInBG();
        HideAllRewardTexts();
        HideAllRewardImages();
        HideAllRewardAdditions();
        var record = SaveManager.Record;
        switch (DrawReward(record))
        {
            case < LaserUpgradeBelow:
                Upgrade(Laser, ref record.laserSightSeconds, laserRewardImage, upgradelasertext);
                break;
            case < TimeStopUpgradeBelow:
                Upgrade(TimeStop, ref record.stopTimeSeconds, stopTimeRewardImage, upgradetimestoptext);
                break;
            case < LaserBelow:
                AddOne(Laser, laserRewardImage, addlasertext);
                break;
            case < TimeStopBelow:
                AddOne(TimeStop, stopTimeRewardImage, addtimestoptext);
                break;
            default:
                AddOne(Rainbow, rainbowRewardImage, addrainbowtext);
                break;
        }
        ShowOpenChest();
    }

    public void ShowOpenChest()
    {
        Hide(ChestChoosePanel);
        Show(ChestOpenPanel);
        SoundManager.Play("schatztruhe", 1);
    }

    public void OnChestClaim() => LeaveByWipe();

    /// <summary>Every second time that the chests are passed by, the way back leads through an interstitial.</summary>
    public void OnChestsClose()
    {
        var due = SaveManager.Record.deservesAd;
        SaveManager.Record.deservesAd = !due;
        if (due)
            LevelPlayAdsManager._instance.ShowInterstitialAd();
        else
            LeaveByWipe();
    }

    float DrawReward(SaveData record)
    {
        if (firstLevelFirstTime)
            return VeryFirstDraw;
        var easyReplay = record.currentLevel == World.Jungle.Index && record.lastLevelPlayed <= LastEasyLevel && !levelFirstTime;
        return Rng.Range(easyReplay ? LeastEasyDraw : 0, 1f);
    }

    void Upgrade(int slot, ref int seconds, Picture picture, Node caption)
    {
        seconds++;
        SaveManager.Record.powerUpLvl[slot]++;
        picture.Node.Active = caption.Active = arrowUp.Active = true;
    }

    void AddOne(int slot, Picture picture, Node caption)
    {
        // Refills can take a count past the chests' limit, and a gift must not lower it.
        if (SaveManager.Record.powerUp[slot] < MostFromChests)
            SaveManager.Record.powerUp[slot]++;
        picture.Node.Active = caption.Active = bubblePlus.Active = true;
    }

    void HideAllRewardTexts() => upgradelasertext.Active = upgradetimestoptext.Active =
        addlasertext.Active = addtimestoptext.Active = addrainbowtext.Active = false;

    void HideAllRewardImages() =>
        laserRewardImage.Node.Active = stopTimeRewardImage.Node.Active = rainbowRewardImage.Node.Active = false;

    void HideAllRewardAdditions() => arrowUp.Active = bubblePlus.Active = false;
}
