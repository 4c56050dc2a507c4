/*
 * Assembles the start scene around one StartUIManager, which the map and panel builders receive
 * and fill with the nodes they make. Build first creates that screen and its companion components
 * and puts them on a single node, then adds the world maps, then a canvas holding what Screens
 * returns. The social manager must be on the screen before Screens runs, because the panels'
 * buttons are wired to it there.
 */
using Tumbletrail.Game;
using Tumbletrail.Game.Localization;
using Tumbletrail.Game.Screens.Start;
using Tumbletrail.Game.Services.Ads;
using Tumbletrail.Game.Services.Play;
using Tumbletrail.Scenes.Widgets;

namespace Tumbletrail.Scenes.Start;

/// <summary>The menu and the four maps, with every panel that opens over them.</summary>
public static class StartScene
{
    public static void Build(ScenePlan scene)
    {
        var screen = new StartUIManager { ConsentManager = new(), fadeInDuration = 0.22f, scrollInDuration = 0.6f };
        var texts = new StartTranslation();
        var controller = new LevelSelectionController { startUIManager = screen, cameraMoveSpeed = 0.45f };
        var videos = new GoogleAdMobRewardedAd();

        scene.AddFixtures(screen.ConsentManager);
        screen.socialManager = scene.AddSocialManager();
        scene.Add(new Node("StartScreen").With(screen, texts, controller, videos));

        // The screen picks the language before the labels are filled.
        scene.StartInOrder(screen, texts);

        WorldMaps.Build(scene, screen, controller);
        scene.Add(Canvas.Create("Start").Holding(Screens(screen, texts, videos)));
    }

    /// <summary>From the back to the front.</summary>
    static IEnumerable<IOnNode> Screens(StartUIManager screen, StartTranslation texts, GoogleAdMobRewardedAd videos)
    {
        // OnOpenSocial is bound while the menu is being built, so this must already be set; the
        // leaderboard call sits in a lambda and runs only when invoked.
        var hub = screen.socialManager;
        screen.LevelSelection =
            Ui.Layer("LevelSelection", LevelDetailsPanel.Build(screen, texts), MapBars.Top(screen), MapBars.Bottom(screen))
                .Hidden();
        (screen.CCDialogController, texts.messageNext) = StoryPanel.Build();
        // The vista is not listed below: it is handed to LeafWipe instead.
        screen.WipeVista = Ui.Vista().Hidden().Grouped();
        screen.TransitionImage = LeafWipe.Build(screen.WipeVista);
        // The wipe comes last so that it covers the other panels, the padlock overlay included.
        return
        [
            screen.LevelSelection,
            StartMenu.Build(screen, hub.OnOpenSocial),
            SettingsPanels.OfMenu(screen, texts),
            SettingsPanels.OfMap(screen, texts),
            SettingsPanels.AreYouSure(screen, texts),
            PowerUpPanel.Build(screen, texts, videos),
            CompetitionPanels.Choice(screen, texts, () => hub.OpenLeaderboard(LeaderboardManager.IdOf(World.Jungle))),
            CompetitionPanels.Info(screen, texts),
            ClosingPanels.Credits(screen),
            ClosingPanels.EndBox(screen, texts),
            screen.CCDialogController,
            PadlockOverlay.Build(screen),
            screen.TransitionImage,
        ];
    }
}
