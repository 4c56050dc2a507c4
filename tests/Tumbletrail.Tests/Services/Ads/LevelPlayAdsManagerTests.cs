/*
 * Drives the ads manager through a fake mediation client that records each request while the tests
 * raise its events by hand. The constructor puts the fake into the computer's platform before a
 * game starts, and Start then adds the ad holders and runs ten frames, so initialisation and the
 * first loads are over when a test begins. From there a test raises events or shows ads, lets game
 * time pass, and compares the client's calls with what the holders heard.
 */
using Tumbletrail.Game.Platform;
using Tumbletrail.Game.Services.Ads.LevelPlayAds;
using Tumbletrail.Tests.Services.Fakes;

namespace Tumbletrail.Tests.Services.Ads;

public sealed class LevelPlayAdsManagerTests : ServiceTest
{
    const string Key = "5ec4e7abc";

    static readonly AdInfo Ad = new("network");
    static readonly ClientError NoFill = new("no fill");

    readonly FakeMediation client = new();
    readonly AdHolders holders = new();

    public LevelPlayAdsManagerTests() : base(new() { Settings = new() { AppKey = Key } }) =>
        Computer.Substitute = real => real with { Mediation = client };

    [Fact]
    public void One_manager_initialises_the_client_once_and_serves_each_new_scene()
    {
        using var game = Start(holders.AddTo);
        var (manager, noticesBefore) = (LevelPlayAdsManager._instance, holders.LoadedNotices);
        game.Open("Test");
        game.Step(10);
        game.Runtime.NotifyPause(true);

        // The whole list is compared, so order counts: manual loading is chosen before
        // initialisation, and loads wait for its completion. Opening the second scene must add no
        // further initialisation or load.
        Assert.Equal(["manual", $"initialize {Key}", "load rewarded", "load interstitial", "paused True"], client.Calls);
        Assert.Same(manager, Assert.Single(Stage.FindAll<LevelPlayAdsManager>()));
        Assert.Equal(noticesBefore + 2, holders.LoadedNotices);
        Assert.DoesNotContain(game.Messages, message => message.Contains(Key));
    }

    /// <summary>
    /// The client has one load behind it at the start. Failures one and two each bring another,
    /// giving 2 and then 3, while the third failure leaves the count at 3.
    /// </summary>
    [Theory]
    [InlineData("load rewarded")]
    [InlineData("load interstitial")]
    public void Three_failed_loads_end_the_retries_until_the_next_scene(string load)
    {
        using var game = Start(holders.AddTo);
        MediationEvents events = load == "load rewarded" ? client.Rewarded : client.Interstitial;
        foreach (var loadsAfterwards in new[] { 2, 3, 3 })
        {
            var before = client.Count(load);
            events.LoadFailed!(NoFill);
            // The two runs bracket the retry delay: nothing may happen by 1.9 s, and the retry
            // must have come by 2.1 s.
            game.Run(1.9f);
            Assert.Equal(before, client.Count(load));
            game.Run(0.2f);
            Assert.Equal(loadsAfterwards, client.Count(load));
        }

        game.Open("Test");
        // With nothing available both shows answer at once, so a caller is not left waiting even
        // after the retries have ended.
        holders.Rewarded.ShowAd(3);
        holders.Interstitial.ShowAd();
        Assert.Equal(["no reward", "closed"], holders.Heard);
        game.Run(2.1f);
        Assert.Equal(4, client.Count(load));
    }

    /// <summary>
    /// A payment may come before or after the close, so a close alone cannot settle the matter at
    /// once. In "closed paid" three frames lie between the two, and still only the reward may be
    /// heard.
    /// </summary>
    [Theory]
    [InlineData("paid closed", "reward 4")]
    [InlineData("closed paid", "reward 4")]
    [InlineData("closed", "no reward")]
    [InlineData("failed", "no reward")]
    [InlineData("failed closed", "no reward")]
    public void A_video_ends_in_its_reward_or_in_the_notice_that_there_is_none(string events, string heard)
    {
        using var game = Start(holders.AddTo);
        client.IsRewardedVideoAvailable = true;
        holders.Rewarded.ShowAd(4);
        foreach (var name in events.Split(' '))
        {
            if (name == "paid")
                client.Rewarded.Paid!("placement", Ad);
            else if (name == "closed")
                client.Rewarded.Closed!(Ad);
            else
                client.Rewarded.ShowFailed!(NoFill, Ad);
            game.Step(3);
        }
        // Leaves time for the outcome of a close without payment, and for a wrong second notice to
        // show up.
        game.Run(3);
        Assert.Equal([heard], holders.Heard);
    }

    [Fact]
    public void A_reward_index_outside_the_list_is_an_error_and_pays_nothing()
    {
        using var game = Start(holders.AddTo);
        client.IsRewardedVideoAvailable = true;
        holders.Rewarded.ShowAd(5);
        client.Rewarded.Paid!("placement", Ad);
        // Index 4 pays in the test above, so 5 is the first one tried beyond the list. The error
        // arises when the payment arrives.
        game.ExpectError("no reward 5");
        Assert.Empty(holders.Heard);
    }

    [Fact]
    public void An_interstitial_that_fails_to_show_still_lets_the_scene_go_on()
    {
        using var game = Start(holders.AddTo);
        client.IsInterstitialReady = true;
        holders.Interstitial.ShowAd();
        Assert.Empty(holders.Heard);
        // No frame runs between this event and the check, so the holder must be told within the
        // event itself.
        client.Interstitial.ShowFailed!(NoFill, Ad);
        Assert.Equal(["closed"], holders.Heard);
    }
}
