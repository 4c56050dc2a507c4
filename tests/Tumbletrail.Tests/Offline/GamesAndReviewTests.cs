/*
 * Runs the offline achievements, leaderboards and review sheet, and checks what they keep on disk.
 * Games started one after another in a test share the same Computer, so a second Start acts as a
 * restart with the files of the first. StartHub adds the SocialManager that reports scores and
 * opens the panels. The review tests launch AskForReview as a routine and watch whether it ends.
 */
using Tumbletrail.Game.Platform;
using Tumbletrail.Game.Save;
using Tumbletrail.Game.Services.Play;
using Tumbletrail.Scenes;
using Tumbletrail.Tests.Services;

namespace Tumbletrail.Tests.Offline;

public sealed class GamesAndReviewTests() : ServiceTest(new())
{
    /// <summary>
    /// Looked up on each use, so it belongs to the game that runs now and not to one already
    /// disposed.
    /// </summary>
    static SocialManager Hub => Stage.Get<SocialManager>();

    [Fact]
    public void Achievements_and_the_three_best_scores_outlast_the_run_and_the_record()
    {
        foreach (var score in new[] { 500, 900, 900, 100, 700 })
        {
            // Each pass is a whole run that finds a score waiting to be reported. Of 500, 900,
            // 900, 100 and 700 the board keeps 900, 700 and 500: the repeated 900 counts once and
            // 100 drops out.
            Computer.WithSave(record => (record.canyonScore, record.reportScore, record.teleported) = (score, true, 100));
            StartHub().Dispose();
        }
        // With the record gone, the results below can only come from the service's own file.
        File.Delete(Computer.SavePath);

        using var game = StartHub();
        Hub.OpenAchievements();
        game.Run(0.5f);
        Assert.Contains("Earned", TextsIn("achievement_teleportation_master"));
        Assert.Equal(["1 / 11"], TextsIn("Tally"));
        game.Click("AchievementsClose");
        game.Run(0.5f);
        Assert.False(IsShowing("Achievements"));

        Hub.OpenLeaderboard(LeaderboardManager.jungleLeaderboardID);
        game.Run(0.5f);
        // The title comes first, then rank, name and score for each row.
        Assert.Equal(["Canyon", "1", "You", "900", "2", "You", "700", "3", "You", "500"], TextsIn("CanyonScores"));
        Assert.Equal(["Jungle", "No score yet"], TextsIn("JungleScores"));
    }

    [Theory]
    [InlineData("{\"achievements\":[\"a")]
    [InlineData("{}")]
    [InlineData("{\"achievements\":null,\"leaderboards\":{}}")]
    [InlineData("{\"achievements\":[],\"leaderboards\":{\"leaderboard_world_i\":null}}")]
    public void A_damaged_file_is_set_aside_and_the_service_goes_on(string damaged)
    {
        var path = Path.Combine(Computer.DataDirectory, "services", "games.json");
        File.WriteAllText(path, damaged);
        Computer.WithSave(record => (record.jungleScore, record.reportScore) = (300, true));
        using var game = StartHub();
        // The score returns to 0 once it is reported, which shows that the service went on. The
        // damaged text is kept unchanged beside the new file.
        Assert.Equal((0, damaged), (SaveManager.Record.jungleScore, File.ReadAllText(path + ".damaged-1")));
    }

    [Fact]
    public void The_rating_sheet_is_shown_once_and_the_routine_waits_for_it()
    {
        using (var game = Start())
        {
            // Nothing was loaded before this request, so it has to end by itself without a sheet.
            var withoutLoading = Launch(ReviewRateManager.RequestReview());
            game.Step(3);
            Assert.False(withoutLoading.IsRunning || IsShowing("ReviewSheet"));

            var review = Launch(AskForReview());
            game.Click("ReviewStar4");
            // Choosing the stars does not end the routine; only sending them does.
            Assert.True(review.IsRunning);
            game.Click("ReviewSend");
            game.RunUntil(() => !review.IsRunning, 1);
            Assert.Equal("{\"stars\":4}", File.ReadAllText(Path.Combine(Computer.DataDirectory, "services", "review.json")));
        }
        // A new game on the same files: the review sent before keeps the sheet away, and the
        // routine must still end.
        using var restarted = Start();
        var again = Launch(AskForReview());
        restarted.Step(6);
        Assert.False(again.IsRunning || IsShowing("ReviewSheet"));
    }

    [Fact]
    public void A_refused_review_is_logged_and_lets_the_game_go_on()
    {
        // Only the review client is replaced, and it has to be in place before Start.
        Computer.Substitute = real => real with { Review = new NoStore(real.Review) };
        using var game = Start();
        var review = Launch(AskForReview());
        game.Step(6);
        Assert.False(review.IsRunning || IsShowing("ReviewSheet"));
        Assert.Contains("Error: StoreNotFound", game.Messages);
    }

    /// <summary>
    /// Loading comes first, because a request without it shows no sheet.
    /// </summary>
    static Steps AskForReview()
    {
        yield return Wait.For(ReviewRateManager.LoadReview());
        yield return Wait.For(ReviewRateManager.RequestReview());
    }

    TestGame StartHub() => Start(scene => scene.AddSocialManager());

    sealed class NoStore(IReviewClient real) : IReviewClient
    {
        public ReviewOperation RequestFlow()
        {
            var request = new ReviewOperation();
            // Posted rather than finished here, so that the caller already holds the request when
            // it fails.
            Application.Post(() => request.Finish(ReviewError.StoreNotFound));
            return request;
        }

        /// <summary>
        /// Goes to the real client, so a sheet launched in spite of the error would appear and fail
        /// the test.
        /// </summary>
        public ReviewOperation LaunchFlow(ReviewInfo? info) => real.LaunchFlow(info);
    }
}
