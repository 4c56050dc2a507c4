using Tumbletrail.Game.Audio;
using Tumbletrail.Game.Gameplay;

namespace Tumbletrail.Game.Screens.Level;

// The one offer to roll the chains back for a video.
public sealed partial class GameUIManager
{
    public const int SecondChanceReward = 4;

    public Group BeforeGameOverPanel = null!;

    public void onBeforeGameOverClose()
    {
        CloseOffer();
        Launch(BallChainManager.FadeInRolling());
        ballChainManager.TriggerInitGameOver();
    }

    public void onBeforeGameOverOK()
    {
        Hide(BeforeGameOverPanel);
        SoundManager.MuteImmediately();
        rewardedAd.ShowAd(SecondChanceReward);
    }

    /// <summary>A reward can come late, when the offer is back or has even been declined.</summary>
    public void onBeforeGameOverAdReward()
    {
        if (!halts.HasFlag(Halts.Offer))
            return;
        CloseOffer();
        ballChainManager.OnSecondChance();
    }

    /// <summary>A video could not be shown or was left early: gives back what was taken away for it.</summary>
    public void OnRewardMissed()
    {
        if (halts.HasFlag(Halts.Offer) && !IsCovered)
            Show(BeforeGameOverPanel);
        else if (ChestChoosePanel is not { Node.Active: true })
            return;
        SoundManager.FadeInBG();
    }

    void OnBeforeGameOver()
    {
        if (currentGamePanel is not null)
            return;
        Halt(Halts.Offer);
        if (!IsCovered)
            Show(BeforeGameOverPanel);
    }

    void CloseOffer()
    {
        Resume(Halts.Offer);
        Hide(BeforeGameOverPanel);
    }
}
