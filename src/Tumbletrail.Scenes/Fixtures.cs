using Tumbletrail.Game;
using Tumbletrail.Game.Audio;
using Tumbletrail.Game.Save;
using Tumbletrail.Game.Services;
using Tumbletrail.Game.Services.Ads;
using Tumbletrail.Game.Services.Ads.LevelPlayAds;
using Tumbletrail.Game.Services.Play;

namespace Tumbletrail.Scenes;

/// <summary>What stands in every scene, so that any of them can be the first to open.</summary>
public static class Fixtures
{
    /// <summary>Call it before anything else: these start first, so the record is loaded before any other first frame.</summary>
    /// <param name="consent">The scene's consent manager, if it has buttons or a popup to wire to it.</param>
    public static Camera AddFixtures(this ScenePlan scene, GoogleAdMobConsentManager? consent = null)
    {
        var camera = scene.AddFixturesWithoutServices();
        scene.Add(new Node("Services").With(consent ?? new(), new RecordFetcher()));
        scene.Add(new Node("AdManager").With(new LevelPlayAdsManager(), new KeptAcrossScenes()));
        return camera;
    }

    /// <summary>For the splash, which a new player gets to see before the consent form.</summary>
    public static Camera AddFixturesWithoutServices(this ScenePlan scene)
    {
        var saveManager = scene.Add(NewSaveManager()).Node;
        var soundManager = scene.Add(new Node("SoundManager").Attach(new SoundManager()));
        var camera = scene.Add(Camera.Create());
        scene.StartInOrder([.. saveManager.Components, soundManager, camera]);
        return camera;
    }

    /// <summary>The hub of the games service with its two checks.</summary>
    public static SocialManager AddSocialManager(this ScenePlan scene)
    {
        var hub = new SocialManager();
        hub.achievementGameManager = new() { socialManager = hub };
        hub.leaderboardManager = new() { socialManager = hub };
        scene.Add(new Node("SocialManager").With(hub, hub.achievementGameManager, hub.leaderboardManager));
        return hub;
    }

    internal static SaveManager NewSaveManager()
    {
        var saveManager = new Node(SaveManager.ObjectName).Tagged(SaveManager.ObjectName).With(new DontDestroy())
            .Attach(new SaveManager { filename = GameRun.Settings.Filename, isInstantApp = GameRun.Settings.IsInstantApp });

        // Only in cloud mode does the record have a way in to be tried again.
        if (saveManager.isInstantApp)
            saveManager.Node.With(new CloudRecord());
        return saveManager;
    }
}
