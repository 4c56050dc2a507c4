/*
 * Checks what the social hub sends to the games service when a scene opens, and what it leaves in
 * the save record afterwards. One fake client stands in for both the games and the social
 * interface and records achievements, scores and sign-ins. Tests prepare the record, open a scene
 * through Start or Visit, and let the posted answers arrive before they look at the client, the
 * record and the log.
 */
using Tumbletrail.Game.Platform;
using Tumbletrail.Game.Save;
using Tumbletrail.Game.Services;
using Tumbletrail.Game.Services.Play;
using Tumbletrail.Scenes;
using Tumbletrail.Tests.Services.Fakes;

namespace Tumbletrail.Tests.Services.Play;

public sealed class SocialManagerTests : ServiceTest
{
    readonly FakeGames client = new();

    /// <summary>
    /// The mapping is split at its first equals sign only, so leaderboard_world_iv becomes
    /// "deep=sea". Names without a mapping are sent unchanged, as leaderboard_world_i is.
    /// </summary>
    public SocialManagerTests() : base(new() { Settings = new() { ServiceIds = ["leaderboard_world_iv=deep=sea"] } }) =>
        Computer.Substitute = real => real with { Games = client, Social = client };

    /// <summary>
    /// Each case runs one below its threshold, where nothing may be reported, and then exactly on
    /// it. The stars case spreads its sum over two levels: 300 becomes 297 + 3 and earns the
    /// achievement, while 299 becomes 296 + 3 and does not.
    /// </summary>
    [Fact]
    public void Each_achievement_is_reported_from_its_threshold()
    {
        (Action<SaveData, int> Set, int Threshold, string[] Earned)[] cases =
        [
            ((record, n) => record.level[0].currentLevel = n, 2, ["humble_beginnings"]),
            ((record, n) => record.level[0].stars[25] = n, 1, ["jungle_journeyman"]),
            ((record, n) => record.level[1].stars[25] = n, 1, ["canyon_conqueror"]),
            ((record, n) => record.level[2].stars[25] = n, 1, ["desert_dominator"]),
            ((record, n) => record.level[3].stars[25] = n, 1, ["ocean_overlord", "the_end_of_the_journey"]),
            ((record, n) => record.level[3].currentLevel = n, 20, ["the_last_five"]),
            ((record, n) => record.teleported = n, 100, ["teleportation_master"]),
            ((record, n) => record.lifelessShot = n, 1500, ["shoot_the_lifeless"]),
            ((record, n) => record.intoTheVoid = n, 2200, ["into_the_void"]),
            ((record, n) => (record.level[0].stars[1], record.level[3].stars[24]) = (n - 3, 3), 300, ["stars_everywhere"]),
        ];
        using var game = StartHub();
        foreach (var (set, threshold, earned) in cases)
        {
            Assert.Empty(ReportedFor(record => set(record, threshold - 1)));
            Assert.Equal(earned.Select(name => $"achievement_{name}"), ReportedFor(record => set(record, threshold)));
        }

        // Starts from a fresh record so that earlier cases cannot add to this one. The result is
        // the client's own list, which the next call clears, so it must be checked before then.
        List<string> ReportedFor(Action<SaveData> prepare)
        {
            prepare(SaveManager.data = new());
            client.Achievements.Clear();
            Visit(game);
            return client.Achievements;
        }
    }

    [Theory]
    [InlineData("refuses")]
    [InlineData("throws")]
    [InlineData("never answers")]
    public void A_score_whose_submission_fails_stays_pending_for_the_next_visit(string failure)
    {
        // The first leaderboard accepts in all three cases, which shows that one failed score does
        // not hold back another.
        client.Accepts = id => id == "leaderboard_world_i" ? true : failure switch
        {
            "refuses" => false,
            "throws" => throw new IOException("offline"),
            _ => null,
        };
        Computer.WithSave(record => (record.jungleScore, record.oceanScore, record.reportScore) = (1200, 800, true));
        using var game = StartHub();
        // Lasts as long as the deadline, on top of the frames in Start, so an unanswered
        // submission has been given up by the time of the checks.
        game.Run(Deadline.Seconds);
        var record = SaveManager.Record;
        // An accepted score is set to 0 and a failed one keeps its value. The flag stays true
        // while a score is still pending.
        Assert.Equal((0, 800, true), (record.jungleScore, record.oceanScore, record.reportScore));
        Assert.Equal(failure == "never answers",
            game.Warnings.Contains("The games service gave no answer to the score for deep=sea within 15 s."));

        client.Accepts = _ => true;
        // The first visit sends the 800 again and has it accepted. The second must send nothing,
        // so the list ends at three scores.
        Visit(game);
        Visit(game);
        Assert.Equal([("leaderboard_world_i", 1200), ("deep=sea", 800), ("deep=sea", 800)], client.Scores);
        Assert.Equal((0, false), (record.oceanScore, record.reportScore));
    }

    /// <summary>
    /// The exception comes after the answer and counts as a second one, so it is dropped and cannot
    /// undo the accepted score.
    /// </summary>
    [Fact]
    public void A_submission_that_answers_in_the_call_and_then_throws_keeps_its_answer_and_is_not_called_late()
    {
        (client.AnswersInCall, client.ThrowsOnceAnswered) = (true, true);
        Computer.WithSave(record => (record.oceanScore, record.reportScore) = (800, true));
        using var game = StartHub();
        // Runs past the deadline to show that the first answer also ended the wait for it.
        game.Run(Deadline.Seconds + 1);

        Assert.Equal((0, false), (SaveManager.Record.oceanScore, SaveManager.Record.reportScore));
        Assert.Contains("A later answer to the score for deep=sea is dropped: the first has come already.", game.Messages);
        Assert.DoesNotContain(game.Messages, message => message.Contains("deadline"));
    }

    [Fact]
    public void A_failed_sign_in_and_screens_that_throw_are_only_logged()
    {
        client.SignInResult = SignInStatus.Canceled;
        using var game = StartHub();
        Stage.Get<SocialManager>().OpenAchievements();
        Stage.Get<SocialManager>().OpenLeaderboard("any");

        // The achievements are asked for through both interfaces: the games one throws, as the log
        // shows, and the social one sets this flag.
        Assert.True(client.WasAskedThroughSocial);
        Assert.Contains("GOOGLE PLAY AUTHENTICATION: Canceled", game.Messages);
        Assert.Contains("EXCEPTION: no achievements screen", game.Messages);
        Assert.Contains("EXCEPTION: no leaderboards screen", game.Messages);
    }

    /// <summary>
    /// Opening a scene is what makes the hub report. The five frames let posted answers reach it
    /// before a test reads the results.
    /// </summary>
    static void Visit(TestGame game)
    {
        game.Open("Test");
        game.Step(5);
    }

    TestGame StartHub() => Start(scene => scene.AddSocialManager());
}
