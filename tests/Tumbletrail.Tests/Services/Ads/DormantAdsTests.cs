/*
 * Exercises the ad and consent classes of the Dormant namespace, each placed into a test scene by
 * hand. The direct manager is tested with the holders of a scene, which it has to find again after
 * each scene change; the other classes are tested alone or sharing one consent controller. Opening
 * Test again builds the scene anew, which shows what survives a change and what must not happen
 * twice. Fakes for network, ads and consent are set before the start.
 */
using Tumbletrail.Game;
using Tumbletrail.Game.Platform;
using Tumbletrail.Game.Save;
using Tumbletrail.Game.Services;
using Tumbletrail.Game.Services.Ads.Dormant;
using Tumbletrail.Scenes.Widgets;
using Tumbletrail.Tests.Services.Fakes;

namespace Tumbletrail.Tests.Services.Ads;

public sealed class DormantAdsTests() : ServiceTest(new())
{
    /// <summary>
    /// Shared by all scenes of a test, so its list shows what was heard before and after a scene
    /// change.
    /// </summary>
    readonly AdHolders holders = new();
    /// <summary>
    /// Has no ad to give, but writes down each request, so that the attempts can be counted.
    /// </summary>
    readonly FakeDirectAds emptyNetwork = new();

    [Fact]
    public void The_direct_manager_serves_the_holders_of_each_scene_and_reloads_what_was_shown()
    {
        using var game = StartDirectManager(() => new());
        game.Open("Test");
        // The second scene brings a manager of its own while the first is kept, and only one of
        // them may remain.
        var manager = Assert.Single(Stage.FindAll<GoogleAdMobManager>());
        // The second video can only be shown if the first was loaded anew after use. The number
        // picks the entry in the holder's reward list.
        Action[] shows = [() => manager.ShowRewardedAd(3), () => manager.ShowRewardedAd(1), manager.ShowInterstitialAd];
        foreach (var show in shows)
        {
            show();
            game.Run(7);
        }
        Assert.Equal(["reward 3", "reward 1", "closed"], holders.Heard);
        // A single notice means that the scene change did not initialise the network again.
        Assert.Single(game.Messages, "Adapter Tumbletrail is Ready");
        Assert.Contains("Interstitial ad full screen content closed.", game.Messages);
    }

    /// <summary>
    /// With testAds on, the unit called own is passed over in favour of the built-in one.
    /// </summary>
    [Theory]
    [InlineData(false, "own")]
    [InlineData(true, "rewarded")]
    public void The_direct_manager_gives_up_for_good_after_the_scenes_number_of_failures(bool testAds, string unit)
    {
        Computer.Substitute = real => real with { DirectAds = emptyNetwork };
        using var game = StartDirectManager(() =>
            new() { testAds = testAds, rewardedID = "own", rewardedAdLoadAttempts = 2, hasInstertitialAd = false });
        // Long enough for both permitted attempts to fail. Neither the new scene nor the direct
        // call below may then add a third.
        game.Run(7);
        game.Open("Test");
        GoogleAdMobManager._instance.LoadRewardedAd();
        GoogleAdMobManager._instance.ShowRewardedAd(3);
        GoogleAdMobManager._instance.ShowInterstitialAd();

        var rewarded = new AdRequest(AdFormat.Rewarded, unit, "puzzle");
        Assert.Equal([rewarded, rewarded, new(AdFormat.Interstitial, "interstitial", "puzzle")], emptyNetwork.Requests);
        // An interstitial that cannot be shown still reports closed, so whoever waits for it can
        // go on. The rewarded video that is missing pays nothing.
        Assert.Equal(["closed"], holders.Heard);
    }

    /// <summary>
    /// Each ping takes up 5 seconds: an answer to the second gives 10, and three without an answer
    /// give 15. An answer to the fourth comes too late, as it is not sent.
    /// </summary>
    [Theory]
    [InlineData(2, true, 10)]
    [InlineData(4, false, 15)]
    public void The_reachability_check_pings_up_to_three_times(int answeredPing, bool reachable, int seconds)
    {
        Computer.Substitute = real => real with { Network = new Network(answeredPing) };
        using var game = Start();
        var (outcomes, start) = (new List<(bool, int)>(), Clock.Time);
        // Outcomes are collected in a list, so that a second report would show up as well.
        Launch(GoogleAdMobManager.CheckInternetConnection(outcome =>
            outcomes.Add((outcome, (int)Math.Round(Clock.Time - start)))));
        // Runs past the 20 seconds at which a fourth ping would have its result.
        game.Run(25);
        Assert.Equal([(reachable, seconds)], outcomes);
    }

    [Fact]
    public void The_early_controller_pays_its_own_list_only_for_a_video_watched_to_the_end()
    {
        var paid = new List<int>();
        // Entry 0 is null because the test never asks for it; the numbers 1 and 2 are the indexes
        // passed to ShowRewardedAd.
        var controller = new AdMobController { rewardedAdsReward = [null, new(() => paid.Add(1)), new(() => paid.Add(2))] };
        using var game = Start(scene => scene.Add(new Node().With(controller)));
        controller.ShowRewardedAd(1);
        // Closing the video early forfeits reward 1, while the seven seconds given to the next one
        // let it end and pay reward 2.
        game.Click("AdBreakClose");
        game.Run(1);
        controller.ShowRewardedAd(2);
        game.Run(7);
        controller.ShowInterstitialAd();
        Assert.Equal([2], paid);
        Assert.True(IsShowing("AdBreak"));
    }

    [Fact]
    public void The_plain_gatherer_shows_the_form_when_consent_is_missing()
    {
        using var game = Start(scene => scene.Add(new Node().With(new GoogleMobileAdsConsent())));
        var (gatherer, outcomes) = (Stage.Get<GoogleMobileAdsConsent>(), new List<string?>());
        Assert.False(IsShowing("ConsentForm"));

        // Without the reset there is nothing to ask, as the check above shows, and gathering would
        // open no form.
        gatherer.ResetConsentInformation();
        gatherer.GatherConsent(outcomes.Add);
        game.Click("ConsentDeny");
        game.Run(1);
        gatherer.ShowPrivacyOptionsForm(outcomes.Add);
        game.Step();
        // Success is reported in two ways: gathering passes an empty text, the privacy form null.
        Assert.Equal(["", null], outcomes);
    }

    [Fact]
    public void Deleting_all_data_runs_the_saves_own_reset_and_that_of_the_present_controller_only()
    {
        using var game = Start(scene => scene.Add(new Node().With(new GoogleMobileAdsConsentController())));
        // Replaces the first controller by a second. If the first still listened, the reset would
        // be reported twice.
        game.Open("Test");
        SaveManager.Record.teleported = 7;
        SaveManager.Save();
        Launch(SaveManager.DeleteEverything());
        game.Step(5);

        // The stored 7 is back to 0 and the platform has forgotten the consent, so both resets
        // have run.
        Assert.Equal((0, ConsentStatus.Unknown), (Computer.StoredRecord!.teleported, GameRun.Platform.Consent.Status));
        Assert.Single(game.Messages, "consent reset");
    }

    [Fact]
    public void Each_starter_initialises_once_although_it_gathers_consent_again()
    {
        // Made outside the scene so that the starters can share them and the test can look at them
        // afterwards.
        var (loader, button) = (new RewardedAdLoader(), Ui.IconButton(Icon.Shield, null));
        var consent = new GoogleMobileAdsConsentController { _privacyButton = button };
        using var game = Start(scene => scene.Add(new Node().With(
            consent,
            loader,
            new GoogleMobileAdsManager { _consentController = consent, RewardedAd = loader },
            new GoogleMobileAdsController { _consentController = consent })));

        // There are two starters, the manager and the controller, so two messages mean one
        // initialisation each.
        Assert.Equal(2, game.Messages.Count(message => message == "Google Mobile Ads Initializing."));
        Assert.Single(game.Messages, "Opening ad Inspector.");
        Assert.True(loader.Ad is { CanShow: true } && button.Interactable);
    }

    [Fact]
    public void A_starter_survives_failing_services_and_tries_again_in_the_next_scene()
    {
        emptyNetwork.FailsToInitialize = true;
        // Consent was obtained earlier although the service now fails, so the starter goes on to
        // initialise the ads and meets the second failure there.
        Computer.Substitute = real => real with
        {
            DirectAds = emptyNetwork,
            Consent = new FakeConsent(ConsentStatus.Obtained) { Error = new("out of reach") },
        };
        using var game = Start(scene =>
        {
            var consent = new GoogleMobileAdsConsentController { _errorPopup = new("Popup") };
            scene.Add(consent._errorPopup);
            scene.Add(new Node().With(consent, new GoogleMobileAdsController { _consentController = consent }));
        });
        Stage.Get<GoogleMobileAdsController>().OpenPrivacyOptions();
        game.Step();
        game.ExpectError("Google Mobile Ads initialization failed.");
        game.ExpectError("Failed to show consent privacy form with error: out of reach");
        Assert.NotNull(Stage.Find("Popup"));

        // Only the ad network recovers; consent still reports its error, and the starter must
        // succeed all the same.
        emptyNetwork.FailsToInitialize = false;
        game.Open("Test");
        game.Step(10);
        game.ExpectError("out of reach");
        Assert.Single(game.Messages, "Ad Inspector opened successfully.");
    }

    /// <summary>
    /// Takes a function and not a manager, because each opening of the scene needs a new one.
    /// KeptAcrossScenes sits on the same node, so the manager outlives its scene.
    /// </summary>
    TestGame StartDirectManager(Func<GoogleAdMobManager> make) => Start(scene =>
    {
        holders.AddTo(scene);
        scene.Add(new Node().With(make(), new KeptAcrossScenes()));
    });

    sealed class Network(int answeredPing) : INetwork
    {
        int pings;

        /// <summary>
        /// Counts from 1 and answers only the ping with that number; the others fail at once with
        /// an IOException.
        /// </summary>
        public Task Ping(string address) => ++pings == answeredPing ? Task.CompletedTask : Task.FromException(new IOException());
    }
}
