namespace Tumbletrail.Game.Platform;

/// <summary>The outside services of a run.</summary>
/// <remarks>
/// Every client answers on the main thread and in the order it was asked. The games service and its saved games may
/// answer inside the call itself; the others answer in a later frame.
/// </remarks>
public sealed record PlatformClients
{
    public required IGamesClient Games { get; init; }
    public required ISocial Social { get; init; }
    public required ISavedGamesClient SavedGames { get; init; }
    public required IReviewClient Review { get; init; }
    public required IConsentClient Consent { get; init; }
    public required IMediationClient Mediation { get; init; }
    public required IDirectAdsClient DirectAds { get; init; }
    public required INetwork Network { get; init; }
}

/// <summary>Why a client could not do what it was asked.</summary>
public sealed record ClientError(string Message)
{
    public override string ToString() => Message;
}
