/*
 * Sends the scores waiting in the save record to the leaderboards and clears each one when its
 * acceptance comes back. CheckLeaderboard goes through the worlds and passes every positive score
 * to SocialManager, with a callback into Settle. Settle empties the slot and works out the
 * record's reportScore flag again. SocialManager must have made its leaderboard first, since a
 * report asked for earlier is dropped and its score just stays pending.
 */
using Tumbletrail.Game.Save;

namespace Tumbletrail.Game.Services.Play;

/// <summary>Reports the record's pending competition scores. Each stays pending until its leaderboard has accepted it.</summary>
public sealed class LeaderboardManager : Component
{
    public SocialManager socialManager = null!;

    // Only the first of each world's three leaderboards is reported to.
    public static string jungleLeaderboardID => GameServiceIds.leaderboard_world_i;
    public static string jungleMonthlyLeaderboardID => GameServiceIds.Of();
    public static string jungleOverallLeaderboardID => GameServiceIds.Of();
    public static string canyonLeaderboardID => GameServiceIds.leaderboard_world_ii;
    public static string canyonMonthlyLeaderboardID => GameServiceIds.Of();
    public static string canyonOverallLeaderboardID => GameServiceIds.Of();
    public static string desertLeaderboardID => GameServiceIds.leaderboard_world_iii;
    public static string desertMonthlyLeaderboardID => GameServiceIds.Of();
    public static string desertOverallLeaderboardID => GameServiceIds.Of();
    public static string oceanLeaderboardID => GameServiceIds.leaderboard_world_iv;
    public static string oceanMonthlyLeaderboardID => GameServiceIds.Of();
    public static string oceanOverallLeaderboardID => GameServiceIds.Of();

    /// <summary>
    /// The array must keep the order of World.Index, or scores land on another world's leaderboard.
    /// </summary>
    public static string IdOf(World world) =>
        new[] { jungleLeaderboardID, canyonLeaderboardID, desertLeaderboardID, oceanLeaderboardID }[world.Index];

    public void CheckLeaderboard()
    {
        if (SaveManager.data is not { reportScore: true } record)
            return;
        // A flag left on with no score above zero is cleared here, because no Settle would follow
        // to do it.
        UpdateFlag(record);
        foreach (var world in World.All)
        {
            if (Pending(record, world) is > 0 and var score)
                socialManager.ReportScore(IdOf(world), score, accepted: () => Settle(record, world, score));
        }
    }

    /// <summary>
    /// If 500 was sent and 700 is pending by the time the answer comes, 700 stays for the next
    /// check.
    /// </summary>
    static void Settle(SaveData record, World world, int accepted)
    {
        // A slow service may answer after a better score has taken this one's place.
        if (Pending(record, world) == accepted)
            Pending(record, world) = 0;
        UpdateFlag(record);
    }

    static void UpdateFlag(SaveData record) => record.reportScore = World.All.Any(world => Pending(record, world) > 0);

    /// <summary>
    /// Returns a reference into the record, so that Settle's assignment clears the saved field and
    /// not a copy.
    /// </summary>
    static ref int Pending(SaveData record, World world)
    {
        if (world == World.Jungle)
            return ref record.jungleScore;
        if (world == World.Canyon)
            return ref record.canyonScore;
        return ref world == World.Desert ? ref record.desertScore : ref record.oceanScore;
    }
}
