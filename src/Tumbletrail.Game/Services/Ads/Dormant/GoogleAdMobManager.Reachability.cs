/*
 * Checks for a connection by pinging the address from the settings up to three times, and gives
 * the callback one answer: true at the first ping found completed, false once the attempts are
 * spent.
 */
namespace Tumbletrail.Game.Services.Ads.Dormant;

public sealed partial class GoogleAdMobManager
{
    const int PingAttempts = 3;
    const float PingPatience = 5;

    public static Steps CheckInternetConnection(Action<bool> callback)
    {
        var address = GameRun.Settings.PingAddress;
        for (var attempt = 0; attempt < PingAttempts; attempt++)
        {
            Log.Info($"START PINGING {address}");
            var ping = GameRun.Platform.Network.Ping(address);
            // The wait runs its full 5 seconds even if the ping answers sooner, so a false answer
            // takes about 15.
            yield return Wait.Seconds(PingPatience);
            if (ping.IsCompletedSuccessfully)
            {
                callback(true);
                yield break;
            }
            Log.Info("ping is not done");
        }
        callback(false);
    }

    public static void TryInitializingGoogleMobileAds(bool hasInternetConnection) =>
        Log.Info(hasInternetConnection ? "we have a connection" : "there is no internet connection");
}
