/*
 * Puts together the canvas over a level, a competition or a training lesson. ForLevel and
 * ForCompetition create the GameUIManager and the translation, let the panel builders fill in
 * their fields, and pass the panels to Assemble, which adds the shared ones and wires up the ads.
 * ForTraining builds its smaller canvas by itself and has no ads. The order in which panels are
 * listed is the order in which they cover each other.
 */
using Tumbletrail.Game;
using Tumbletrail.Game.Localization;
using Tumbletrail.Game.Screens.Level;
using Tumbletrail.Game.Services.Ads;
using Tumbletrail.Game.Training;

namespace Tumbletrail.Scenes.Level.Panels;

/// <summary>Everything that lies over a level's play field, from the back to the front.</summary>
static class LevelScreen
{
    /// <summary>Above the play field's own canvas.</summary>
    const int Order = 10;

    public static void ForLevel(ScenePlan scene, World world, int level, PlayField field)
    {
        // The rewarded ad has to exist before any panel is built, because the chest panel adds
        // callbacks to it straight away.
        var (screen, texts) = (new GameUIManager { rewardedAd = new() }, new LevelTranslation());
        // Appends the number to the word in each language, so "Level" becomes "Level 7".
        var caption = Translation.Extras["level"].ToDictionary(word => word.Key, word => $"{word.Value} {level}");
        var title = LevelTitle.Title[world.Key][level];
        var chests = ChestPanels.Build(screen, texts);
        // The teleporter lesson takes the place of the basic one in the Canyon's levels up to and
        // including TeleporterLevel.
        var teachesTeleporters = world == World.Canyon && level <= GameUIManager.TeleporterLevel;
        Assemble(
            scene, world, screen, texts,
            TitleBanner.Build(screen),
            Hud.Build(screen, world, caption, field.Shooter.ballIndicatorUI),
            field.Numbers,
            ResultPanels.Won(screen, texts, title),
            ResultPanels.Lost(screen, texts, title),
            chests.Choice,
            chests.Opened,
            teachesTeleporters ? TutorialOverlay.Teleporters(screen, texts) : TutorialOverlay.Basics(screen, texts));
    }

    public static void ForCompetition(ScenePlan scene, World world, PlayField field)
    {
        // The flag is set at creation because Hud.Build reads it to choose the score over the
        // stars.
        var screen = new GameUIManager { rewardedAd = new(), isLeaderboardLevel = true, leaderboardLevel = world.Id };
        var texts = new LevelTranslation();
        Assemble(
            scene, world, screen, texts,
            Hud.Build(screen, world, Translation.UI["leaderboardTitle"], field.Shooter.ballIndicatorUI),
            field.Numbers,
            ResultPanels.Competition(screen),
            TutorialOverlay.Basics(screen, texts));
    }

    /// <summary>Only a top bar, the settings and the wipe; the rest of the screen is the lesson's.</summary>
    public static void ForTraining(ScenePlan scene, Training lesson)
    {
        // The rewarded ad is left unset, which works only while no chest or bag panel is built
        // here, as those use it.
        var (screen, texts) = (new GameUIManager { training = true, trainingScript = lesson }, new LevelTranslation());
        scene.Add(Canvas.Create("LevelScreen", Order)).With(screen, texts)
            .Holding(Hud.ForTraining(screen), SettingsPanel.Build(screen, texts), Wipe.Build(screen, World.Jungle));
    }

    /// <summary>
    /// The caller's panels come first, so the shared ones lie over them, and the wipe comes last to
    /// cover everything.
    /// </summary>
    static void Assemble(
        ScenePlan scene, World world, GameUIManager screen, LevelTranslation texts, params IEnumerable<IOnNode> panels)
    {
        scene.Add(Canvas.Create("LevelScreen", Order)).With(screen, texts).Holding(panels).Holding(
            SecondChancePanel.Build(screen, texts),
            PowerUpPanel.Build(screen, texts),
            SettingsPanel.Build(screen, texts),
            Wipe.Build(screen, world));

        var rewarded = screen.rewardedAd;
        // The position is the reward's number. PowerUpPanel shows an ad with its slot, 0 to 2, so
        // the first three must stay in the order laser, time stop, rainbow; the chest's GetReward
        // is 3 and the second chance is 4.
        rewarded.onReward =
        [
            new(screen.MOnPowerUp1), new(screen.MOnPowerUp2), new(screen.MOnPowerUp3),
            new(screen.GetReward), new(screen.onBeforeGameOverAdReward),
        ];
        rewarded.onNoReward.Add(screen.OnRewardMissed);
        // Leaving the level waits for this ad to be closed, as LeaveByWipe hangs on that event.
        var interstitial = new GoogleAdMobInterstitialAd();
        interstitial.onClosed.Add(screen.LeaveByWipe);
        scene.Add(new Node("AdHolders").With(rewarded, interstitial));
    }
}
