using Tumbletrail.Game.Platform;

namespace Tumbletrail.Offline;

/// <summary>The services as this computer provides them by itself.</summary>
public static class OfflinePlatform
{
    /// <param name="files">Where the games service does its file work; a caller that must replay a run settles it.</param>
    public static PlatformClients Create(string dataDirectory, IServiceScreens screens, FileWork? files = null)
    {
        files ??= new();
        var games = new OfflineGames(dataDirectory, screens, files.For("games service"));
        var consent = new OfflineConsent(dataDirectory, screens);
        var adBreaks = new AdBreaks(screens, consent);
        return new()
        {
            Games = games,
            Social = games,
            SavedGames = new OfflineSavedGames(dataDirectory, games, files.For("saved games")),
            Review = new OfflineReview(dataDirectory, screens),
            Consent = consent,
            Mediation = new OfflineMediation(adBreaks),
            DirectAds = new OfflineDirectAds(adBreaks),
            Network = new SystemNetwork(),
        };
    }
}
