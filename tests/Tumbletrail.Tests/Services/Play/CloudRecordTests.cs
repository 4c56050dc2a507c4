/*
 * Tests how the start screen gets its record from the cloud when sign-ins, opens or reads fail,
 * hang or answer late. A fake games client and a fake store holding one saved game replace the
 * real ones, and each test switches their failures on before the game starts and off again midway.
 * Progress is read from the number and times of the sign-ins, since each new try begins with one,
 * and from the cover that stays up until a record is there.
 */
using System.Text;
using Tumbletrail.Game.Platform;
using Tumbletrail.Game.Save;
using Tumbletrail.Game.Services;
using Tumbletrail.Tests.Services.Fakes;

namespace Tumbletrail.Tests.Services.Play;

public sealed class CloudRecordTests : ServiceTest
{
    readonly FakeGames games = new();
    readonly FakeSavedGames savedGames = new();

    public CloudRecordTests() : base(new() { Settings = new() { IsInstantApp = true } })
    {
        // Enough teleports for an achievement, which the start screen's visit reports once the record is there.
        savedGames.Stored["savegame"] = Encoding.UTF8.GetBytes(SaveDocument.Write(new() { teleported = 100 }));
        Computer.Substitute = real => real with { Games = games, Social = games, SavedGames = savedGames };
    }

    /// <summary>
    /// A node that exists but is no longer live counts as uncovered, as does a missing one.
    /// </summary>
    static bool IsCovered => Stage.Find("WaitingForRecord") is { IsLive: true };

    [Theory]
    [InlineData(false)]
    [InlineData(true)]
    public void A_failed_sign_in_is_tried_again_after_growing_waits_and_the_visit_then_reports_what_the_record_earned(
        bool answeredInCall)
    {
        (games.SignInResult, games.AnswersInCall) = (SignInStatus.InternalError, answeredInCall);
        using var game = TestGame.In("Start", Computer);
        // The sixth sign-in is due after 2 + 4 + 8 + 16 + 30 = 60 s, and 120 is only the limit for
        // waiting. Another 29 s then stay just inside the next 30 s wait.
        game.RunUntil(() => games.SignIns.Count == 6, 120);
        game.Run(29);
        Assert.True(IsCovered);
        Assert.Empty(games.Achievements);

        // The seventh try is about a second away.
        games.SignInResult = SignInStatus.Success;
        game.RunUntil(() => !IsCovered, 2);
        // Pairs each sign-in with its successor, so seven times give six waits. Rounding absorbs
        // the frames that an answer and a retry take.
        var waits = games.SignIns.Zip(games.SignIns.Skip(1), (first, next) => Math.Round(next - first));
        Assert.Equal([2, 4, 8, 16, 30, 30], waits);
        Assert.Contains("No record from the cloud yet: signing in and loading again, try 7.", game.Messages);
        Assert.Equal(100, SaveManager.Record.teleported);
        Assert.True(HeadlessGame.CanClick("Play"));

        // A further minute is longer than the longest wait, so a retry still running after the
        // success would show up as an eighth sign-in.
        game.Run(60);
        Assert.Equal(7, games.SignIns.Count);
        Assert.Equal(["achievement_teleportation_master"], games.Achievements);
    }

    [Theory]
    [InlineData("Open", false)]
    [InlineData("Read", false)]
    [InlineData("Open", true)]
    [InlineData("Read", true)]
    public void A_failed_load_is_tried_again_on_the_schedule(string failing, bool answeredInCall)
    {
        (savedGames.Failing, games.AnswersInCall, savedGames.AnswersInCall) = (failing, answeredInCall, answeredInCall);
        using var game = TestGame.In("Start", Computer);
        // The third try is due after 2 + 4 = 6 s. A failed open or read repeats the sign-in too,
        // which is why sign-ins count the tries here.
        game.RunUntil(() => games.SignIns.Count == 3, 7);
        game.Run(1);
        Assert.True(IsCovered);

        // The fourth try, 8 s after the third, goes through.
        savedGames.Failing = null;
        game.RunUntil(() => !IsCovered, 9);
        Assert.Equal((4, 100), (games.SignIns.Count, SaveManager.Record.teleported));
    }

    [Theory]
    [InlineData("SignIn", "the sign-in")]
    [InlineData("Open", "the open of savegame")]
    [InlineData("Read", "the read of savegame")]
    public void A_request_that_is_never_answered_fails_at_its_deadline_and_the_next_try_follows(string hanging, string what)
    {
        (games.SignInHangs, savedGames.Hanging) = (hanging == "SignIn", hanging);
        // "SignIn" matches no operation of the saved games fake, so in that case only the sign-in
        // hangs.
        using var game = TestGame.In("Start", Computer);
        game.Run(Deadline.Seconds - 0.5f);
        Assert.DoesNotContain(game.Warnings, warning => warning.Contains(what));

        (games.SignInHangs, savedGames.Hanging) = (false, null);
        // Time goes from 14.5 s to 15.5 s, across the deadline. Clearing the switch lets new
        // requests through but does not release the answer already held back.
        game.Run(1);
        Assert.Contains($"The games service gave no answer to {what} within 15 s.", game.Warnings);
        Assert.True(IsCovered);

        // The first wait of the schedule, and then the try goes through.
        game.RunUntil(() => !IsCovered, 3);
        Assert.Equal((2, 100), (games.SignIns.Count, SaveManager.Record.teleported));
    }

    [Fact]
    public void An_answer_after_its_deadline_is_dropped_and_leaves_the_record_that_is_being_played()
    {
        savedGames.Hanging = "Read";
        using var game = TestGame.In("Start", Computer);
        game.Run(Deadline.Seconds + 0.5f);
        savedGames.Hanging = null;
        game.RunUntil(() => !IsCovered, 3);
        var record = SaveManager.Record;
        // Differs from the stored 100, so a late answer that overwrote the record would be
        // noticed.
        record.teleported = 101;

        savedGames.ReleaseHeld();
        game.Run(1);
        Assert.Contains("The answer to the read of savegame came after its deadline and is dropped.", game.Messages);
        // Compares the object itself as well as its value, because code that holds the record
        // would otherwise keep changing a replaced one.
        Assert.Same(record, SaveManager.data);
        Assert.Equal(101, record.teleported);
    }

    [Fact]
    public void A_load_answered_after_another_leaves_the_record_that_is_being_played()
    {
        using var game = TestGame.In("Start", Computer);
        // Starts a second load beside the one the start screen has under way. The first answer
        // supplies the record, which is changed before the other arrives.
        SaveManager.Load();
        game.RunUntil(() => SaveManager.data is not null, 1);
        SaveManager.Record.teleported = 101;

        game.Run(1);
        Assert.Contains("A record came from the cloud meanwhile, and it stays.", game.Messages);
        Assert.Equal(101, SaveManager.Record.teleported);
    }
}
