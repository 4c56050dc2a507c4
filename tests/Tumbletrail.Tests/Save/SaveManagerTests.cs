/*
 * Checks how the save manager keeps the record in a local file: first defaults, time played,
 * damaged and hand-edited files, failed writes, later scenes and deletion. Each test owns a
 * computer with a data directory, and a game started on it with an empty scene loads or creates
 * the record. Starting a second game on the same computer stands for a restart, so the first must
 * be disposed before it.
 */
using System.Text.Json;
using Tumbletrail.Game.Save;

namespace Tumbletrail.Tests.Save;

public sealed class SaveManagerTests : IDisposable
{
    readonly Computer computer = new();

    public void Dispose() => computer.Dispose();

    TestGame Start() => TestGame.In(_ => { }, computer);

    [Fact]
    public void A_first_start_writes_the_defaults_and_the_next_reads_them_back()
    {
        using (Start())
        {
            // The names, their order and their count fix the file's format; adding or moving a
            // member of the record fails here.
            var members = JsonDocument.Parse(File.ReadAllText(computer.SavePath)).RootElement.EnumerateObject().ToList();
            Assert.Equal(["BGM", "SFX", "playFirstTime", "timePlayed"], members[..4].Select(member => member.Name));
            Assert.Equal((28, "reportScore"), (members.Count, members[^1].Name));
            Assert.Equal(["stars", "score", "currentLevel", "enabled"],
                members[8].Value[0].EnumerateObject().Select(it => it.Name));
            Assert.True(computer.StoredRecord!.playFirstTime);

            SaveManager.Record.level[2].score[25] = 4711;
            SaveManager.Record.finalePlayed = true;
            SaveManager.Save();
        }
        using var second = Start();
        // Read from the file rather than from memory. The first-time flag, true in the first run,
        // is false by now because the second start saved it so.
        var record = computer.StoredRecord!;
        Assert.Equal((4711, true, false), (record.level[2].score[25], record.finalePlayed, record.playFirstTime));
    }

    [Fact]
    public void Each_leaving_adds_only_the_time_not_yet_added()
    {
        using var game = Start();
        // Losing focus and being paused are two signals for one leaving. The time is added on the
        // first and must not be added again on the second: 100 + 200 gives 300, not 600.
        foreach (var seconds in new[] { 100, 200 })
        {
            computer.Time.Advance(seconds);
            game.Runtime.NotifyFocus(false);
            game.Runtime.NotifyPause(true);
            game.Runtime.NotifyPause(false);
            game.Runtime.NotifyFocus(true);
        }
        Assert.Equal(300, computer.StoredRecord!.timePlayed, tolerance: 0.1f);
        Assert.Equal(Clock.UtcNow.ToUnixTimeSeconds(), computer.StoredRecord.endTime);

        // The quit adds the 5 s since the last return, for 305.
        computer.Time.Advance(5);
        game.Runtime.NotifyQuit();
        Assert.Equal(305, computer.StoredRecord.timePlayed, tolerance: 0.1f);
    }

    /// <summary>
    /// The cases range from an empty file and text cut short to well-formed JSON of the wrong kind:
    /// null, an array, a word for a number and half a surrogate pair.
    /// </summary>
    [Theory]
    [InlineData("")]
    [InlineData("null")]
    [InlineData("[1, 2]")]
    [InlineData("{\"BGM\":true,\"level\":[{\"stars\":[0,3")]
    [InlineData("{\"teleported\":\"many\"}")]
    [InlineData("{\"language\":\"\\ud800\"}")]
    public void A_damaged_file_is_set_aside_and_the_backup_takes_over(string damage)
    {
        computer.WithSave(record => record.teleported = 9);
        // A whole run, start to end, on the good record before the file is damaged.
        Start().Dispose();
        File.WriteAllText(computer.SavePath, damage);

        using var game = Start();
        Assert.Equal(9, SaveManager.Record.teleported);
        Assert.Equal(damage, File.ReadAllText(computer.SavePath + ".damaged-1"));
        // The backup must still be readable, so the damaged text was not moved into it when the
        // next record was saved.
        Assert.NotNull(SaveDocument.Parse(File.ReadAllText(computer.SavePath + ".bak")));
    }

    [Fact]
    public void A_hand_edited_file_is_brought_into_shape()
    {
        var record = SaveDocument.Parse("""
            { "cheat": 1, "currentLevel": 9, "lastLevelPlayed": -7, "language": "Xx", "languageManuell": true, "powerUp": [4],
              "powerUpLvl": null, "level": [{ "stars": [0, 2147483647], "score": null, "currentLevel": 99 }, null],
              "timePlayed": 1e999 }
            """)!;

        // Out-of-range numbers go to the nearest bound: world 9 becomes 3, the last of four, and
        // -7 becomes -1. An unknown language falls back to English and is no longer counted as
        // chosen by hand.
        Assert.Equal((3, -1, "En", false),
            (record.currentLevel, record.lastLevelPlayed, record.language, record.languageManuell));
        // The 4 that was given is kept; the missing entries and the null array are filled with 1.
        Assert.Equal([4, 1, 1, 1, 1], [.. record.powerUp, .. record.powerUpLvl]);
        Assert.Equal([true, false, false, false], record.level.Select(world => world.enabled));
        // Stars are capped at 3 and the current level at 25, the last index of the 26 entries
        // checked below.
        Assert.Equal((3, 25), (record.level[0].stars[1], record.level[0].currentLevel));
        Assert.All(record.level, world => Assert.Equal((26, 26), (world.stars.Length, world.score.Length)));
        // 1e999 is too large for a float and JSON has no literal for infinity, so the round trip
        // shows that the record can still be written.
        Assert.NotNull(SaveDocument.Parse(SaveDocument.Write(record)));
    }

    [Fact]
    public void A_failed_write_is_logged_and_leaves_the_old_file_intact()
    {
        computer.WithSave(record => record.teleported = 9);
        using var game = Start();
        // A folder where the draft belongs makes the write fail before the old file is touched.
        Directory.CreateDirectory(computer.SavePath + ".tmp");
        SaveManager.Record.teleported = 10;
        SaveManager.Save();

        game.ExpectError("Could not write");
        Assert.Equal(9, computer.StoredRecord!.teleported);
    }

    [Fact]
    public void The_save_manager_of_a_later_scene_touches_nothing()
    {
        using var game = Start();
        var (first, record) = (SaveManager.Find(), SaveManager.Record);
        game.Open("Test");

        Assert.Same(first, Stage.FindAll<SaveManager>().Single());
        // Save is a delegate, and its target tells which manager answers: a later one would show
        // here if it had put itself in.
        Assert.Same(first, SaveManager.Save.Target);
        Assert.Same(record, SaveManager.data);
    }

    [Fact]
    public void Deleting_runs_every_entry_of_the_hook()
    {
        computer.WithSave(record => record.teleported = 9);
        using var game = Start();
        var ran = false;
        // Calling a delegate with several entries returns only the last one's steps, and an
        // iterator does nothing until it is stepped. Both results below therefore hold only if
        // each entry is called and run on its own.
        SaveManager.Delete += Other;
        SaveManager.Find().Launch(SaveManager.DeleteEverything());
        game.Step(2);

        Assert.Equal((0, true), (computer.StoredRecord!.teleported, ran));

        Steps Other()
        {
            ran = true;
            yield break;
        }
    }
}
