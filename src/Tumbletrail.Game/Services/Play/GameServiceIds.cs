/*
 * Finds the id of an achievement or leaderboard from its name. Each property calls Of without an
 * argument, so the compiler passes the property's own name, while Achievement passes the name
 * itself.
 */
using System.Runtime.CompilerServices;

namespace Tumbletrail.Game.Services.Play;

/// <summary>The id of each achievement and leaderboard: its name here, unless the settings say otherwise.</summary>
public static class GameServiceIds
{
    public static string achievement_humble_beginnings => Of();
    public static string achievement_jungle_journeyman => Of();
    public static string achievement_canyon_conqueror => Of();
    public static string achievement_desert_dominator => Of();
    public static string achievement_ocean_overlord => Of();
    public static string achievement_the_end_of_the_journey => Of();
    public static string achievement_the_last_five => Of();
    public static string achievement_teleportation_master => Of();
    public static string achievement_shoot_the_lifeless => Of();
    public static string achievement_into_the_void => Of();
    public static string achievement_stars_everywhere => Of();

    public static string leaderboard_world_i => Of();
    public static string leaderboard_world_ii => Of();
    public static string leaderboard_world_iii => Of();
    public static string leaderboard_world_iv => Of();

    /// <summary>
    /// Each entry is split at its first '=' only, so "a=b=c" gives the key "a" and the id "b=c". An
    /// entry without '=' yields a single piece and is passed over. If a key occurs twice the last
    /// entry wins, and with no match the name itself is the id.
    /// </summary>
    public static string Of([CallerMemberName] string name = "") => GameRun.Settings.ServiceIds
        .Select(entry => entry.Split('=', 2))
        .LastOrDefault(pair => pair is [var key, _] && key == name)?[1] ?? name;
}
