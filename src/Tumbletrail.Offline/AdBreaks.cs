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

    /// <param name="ended">Told whether the break was watched to its end.</param>
    public void Show(bool rewarded, Action<bool> ended)
    {
        var seconds = rewarded ? RewardedSeconds : InterstitialSeconds;
        screens.ShowAdBreak(new(seconds, rewarded, consent.MayShowWorld ? WorldReached : null), watched =>
        {
            IsShowing = false;
            ended(watched);
        });
        IsShowing = true;
    }
}
