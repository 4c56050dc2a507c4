using Tumbletrail.Game.Platform;

namespace Tumbletrail.Offline;

/// <summary>The services as this computer provides them by itself.</summary>
public static class OfflinePlatform
{
    public static PlatformClients Create(string dataDirectory, IServiceScreens screens)
    {
        var games = new OfflineGames(dataDirectory, screens);
        var consent = new OfflineConsent(dataDirectory, screens);
        var adBreaks = new AdBreaks(screens, consent);
        return new()
        {
            Games = games,
            Social = games,
            SavedGames = new OfflineSavedGames(dataDirectory, games),
            Review = new OfflineReview(dataDirectory, screens),
            Consent = consent,
            Mediation = new OfflineMediation(adBreaks),
            DirectAds = new OfflineDirectAds(adBreaks),
            Network = new SystemNetwork(),
        };
    }
}
