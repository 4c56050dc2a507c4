/*
 * Carries the options that one run of the game starts with. GameRun.Begin puts the instance it is
 * handed in GameRun.Settings, where a record made of the defaults stands until then, so each
 * property needs a usable initial value. The properties are init-only, so a different setting
 * means a new record. The defaults quoted in the descriptions are typed by hand and must change
 * together with the initialisers.
 */
using System.ComponentModel;

namespace Tumbletrail.Game;

/// <summary>What differs between installations of the game. Each is a setting of the same name.</summary>
public record GameSettings
{
    [Description("The save file's name without its extension, and the saved game's name in cloud mode. Default: savegame.")]
    public string Filename { get; init; } = "savegame";

    [Description("true keeps the record in the games service's store (cloud mode) instead of the save file. Default: false.")]
    public bool IsInstantApp { get; init; }

    [Description("A list of name=id, for the achievements and leaderboards whose id at the games service is not their name.")]
    public string[] ServiceIds { get; init; } = [];

    [Description("The ad mediation service's application key, nine hexadecimal digits. The game's own ad breaks take any.")]
    public string AppKey { get; init; } = "8ab2d4e06";

    /// <summary>
    /// A record compares arrays by reference, and this default builds a new array for each
    /// instance, so two records left at their defaults are not equal.
    /// </summary>
    [Description("A list of the devices that the ad and consent services are to treat as test devices, besides SIMULATOR.")]
    public string[] TestDeviceIds { get; init; } = ["SIMULATOR"];

    // Only the dormant ad managers read the rest.
    [Description("The ad network's unit for interstitials. Default: interstitial.")]
    public string InterstitialAdUnitId { get; init; } = "interstitial";

    [Description("The ad network's unit for rewarded videos. Default: rewarded.")]
    public string RewardedAdUnitId { get; init; } = "rewarded";

    [Description("The ad network's test unit for interstitials. Default: test-interstitial.")]
    public string TestInterstitialAdUnitId { get; init; } = "test-interstitial";

    [Description("The ad network's test unit for rewarded videos. Default: test-rewarded.")]
    public string TestRewardedAdUnitId { get; init; } = "test-rewarded";

    [Description("The keyword that goes with every request to the ad network. Default: puzzle.")]
    public string AdKeyword { get; init; } = "puzzle";

    [Description("The address that the ad network's reachability check pings. Default: 127.0.0.1.")]
    public string PingAddress { get; init; } = "127.0.0.1";
}
