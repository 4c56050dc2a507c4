using Tumbletrail.Game.Platform;

namespace Tumbletrail.Game.Services.Ads.Dormant;

/// <summary>The steps that all the direct ad managers take with their client, and what they log on the way.</summary>
static class DirectAds
{
    public static IDirectAdsClient Client => GameRun.Platform.DirectAds;

    /// <param name="keepState">Told false at once, and then true, or null if a later call may try again.</param>
    public static void Initialize(Action<bool?> keepState, Action completed)
    {
        keepState(false);
        Log.Info("Google Mobile Ads Initializing.");
        InitializeClient(failed: () => keepState(null), completed: () =>
        {
            Log.Info("Google Mobile Ads initialization complete.");
            keepState(true);
            completed();
        });
    }

    public static void InitializeClient(Action completed, Action? failed = null) => Client.Initialize(adapters =>
    {
        if (adapters is null)
        {
            Log.Error("Google Mobile Ads initialization failed.");
            failed?.Invoke();
            return;
        }
        foreach (var (name, state) in adapters)
            Log.Info($"Adapter {name} is {state}");
        completed();
    });

    /// <summary>Lets go of the ad that is held and asks for the next.</summary>
    public static void Load(AdFormat format, string unitId, ref DirectAd? held, Action<DirectAd> loaded, Action? failed = null)
    {
        held?.Destroy();
        held = null;
        Client.Load(new(format, unitId, GameRun.Settings.AdKeyword), (ad, error) =>
        {
            if (ad is null || error is not null)
            {
                Log.Info(format == AdFormat.Rewarded ? "Rewarded failed to load" : "Interstitial ad failed to load");
                failed?.Invoke();
                return;
            }
            Log.Info($"{format} ad loaded!!{ad.ResponseInfo}");
            loaded(ad);
        });
    }

    public static bool TryShow(AdFormat format, DirectAd? ad, Action? rewardEarned = null)
    {
        if (ad is not { CanShow: true })
        {
            Log.Info($"{format} ad is not ready");
            return false;
        }
        ad.Show(rewardEarned);
        return true;
    }

    /// <param name="over">Called when the ad has closed or has failed to open.</param>
    public static void Follow(AdFormat format, DirectAd ad, Action over)
    {
        ad.Paid += (amount, currency) => Log.Info($"{format} ad paid {amount} {currency}.");
        ad.ImpressionRecorded += () => Log.Info($"{format} ad recorded an impression.");
        ad.Clicked += () => Log.Info($"{format} ad was clicked.");
        ad.Opened += () => Log.Info($"{format} ad full screen content opened.");
        ad.Closed += () =>
        {
            Log.Info($"{format} ad full screen content closed.");
            over();
        };
        ad.Failed += error =>
        {
            Log.Error($"{format} ad failed to open full screen content with error : {error}");
            over();
        };
    }
}
