/*
 * Hands the test devices to the ad client before the base class goes on with the start, and opens
 * the inspector when the base calls OnInitialized.
 */
namespace Tumbletrail.Game.Services.Ads.Dormant;

/// <summary>Starts the ad network's client for the test devices and opens its diagnostic screen.</summary>
public sealed class GoogleMobileAdsController : DirectAdsStarter
{
    /// <summary>
    /// Static, so the state survives a scene change; the base class reaches it through
    /// IsInitialized. GoogleAdMobManager keeps a separate field of its own.
    /// </summary>
    internal static bool? _isInitialized;

    public static IReadOnlyList<string> TestDeviceIds => GameRun.Settings.TestDeviceIds;

    protected override bool? IsInitialized { get => _isInitialized; set => _isInitialized = value; }

    public void OpenAdInspector()
    {
        Log.Info("Opening ad Inspector.");
        DirectAds.Client.OpenInspector(error =>
            Log.Info(error is null ? "Ad Inspector opened successfully." : $"Ad Inspector failed to open with error: {error}"));
    }

    protected override void OnFirstFrame()
    {
        DirectAds.Client.TestDeviceIds = TestDeviceIds;
        base.OnFirstFrame();
    }

    protected override void OnInitialized() => OpenAdInspector();
}
