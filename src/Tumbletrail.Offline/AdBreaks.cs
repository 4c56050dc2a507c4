using Tumbletrail.Game;
using Tumbletrail.Game.Platform;
using Tumbletrail.Game.Save;

namespace Tumbletrail.Offline;

/// <summary>The only ads there are: the game's own interludes, one at a time.</summary>
sealed class AdBreaks(IServiceScreens screens, OfflineConsent consent)
{
    public const string Network = "Tumbletrail";

    const int RewardedSeconds = 5;
    const int InterstitialSeconds = 3;

    public static ClientError NotReady { get; } = new("The ad break is not loaded, or another is showing.");

    public bool IsShowing { get; private set; }

    static World WorldReached => World.At(Array.FindLastIndex(SaveManager.data?.level ?? [], world => world.enabled));

    /// <param name="rewardEarned">Comes before the close, and only for a rewarded break that was watched to its end.</param>
    public void Show(AdFormat format, Action? rewardEarned, Action closed)
    {
        var rewarded = format == AdFormat.Rewarded;
        var seconds = rewarded ? RewardedSeconds : InterstitialSeconds;
        screens.ShowAdBreak(new(seconds, rewarded, consent.MayShowWorld ? WorldReached : null), watched =>
        {
            IsShowing = false;
            if (rewarded && watched && rewardEarned is not null)
                Application.Post(rewardEarned);
            Application.Post(closed);
        });
        IsShowing = true;
    }
}
