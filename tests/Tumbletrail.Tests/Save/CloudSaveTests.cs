/*
 * Follows the game's record through the saved-games store instead of the local save file, across
 * restarts, deletion, damage, failed loads and quitting. Most tests first play a short session
 * that changes the record and waits for the cloud save, then start another game on the same
 * computer and look at what it loaded. Some run against the store's real file in the data
 * directory, others swap in a fake that can hold any text and be told to fail or hang. The fake
 * must be in place before the game that is to use it starts.
 */
using System.Text;
using System.Text.Json;
using Tumbletrail.Game;
using Tumbletrail.Game.Save;
using Tumbletrail.Scenes;
using Tumbletrail.Tests.Services;
using Tumbletrail.Tests.Services.Fakes;
using BallChainManager = Tumbletrail.Game.Gameplay.BallChainManager;
using LevelManager = Tumbletrail.Game.Gameplay.LevelManager;

namespace Tumbletrail.Tests.Save;

/// <summary>
/// The instant-app setting holds for each test here and is what sends the record to the saved
/// games; the first test checks that no local save file appears.
/// </summary>
public sealed class CloudSaveTests() : ServiceTest(new() { Settings = new() { IsInstantApp = true } })
{
    readonly FakeSavedGames fake = new();

    string StorePath => Path.Combine(Computer.DataDirectory, "saved-games", "savegame.json");

    [Fact]
    public void Progress_survives_a_restart_without_a_local_file_until_it_is_deleted()
    {
        // This game is closed again before the next one starts, so the 42 read below can only have
        // come from the store.
        PlayAndSave(record => record.teleported = 42);
        using (var game = StartHub())
        {
            Assert.Equal((42, false), (SaveManager.Record.teleported, SaveManager.Record.playFirstTime));
            var deletions = 0;
            SaveManager.Find().OnCloudDeleted.Add(() => deletions++);
            // Deletion is a coroutine, so it needs the steps that follow before the record is
            // reset and the hook has run.
            Launch(SaveManager.DeleteEverything());
            game.Step(5);
            Assert.Equal((0, 1), (SaveManager.Record.teleported, deletions));
        }
        using var afterDeletion = StartHub();
        Assert.Equal(0, SaveManager.Record.teleported);
        Assert.False(File.Exists(Computer.SavePath));
    }

    [Fact]
    public void A_scene_without_the_hub_is_built_again_once_the_record_has_arrived()
    {
        PlayAndSave(record => record.language = "Th");
        var languages = new List<string?>();
        // The builder notes the language each time the scene is built. The first build finds no
        // record yet and notes null; the second, after loading, notes the saved one.
        using var game = Start(_ => languages.Add(SaveManager.data?.language));
        game.Run(1);
        Assert.Equal([null, "Th"], languages);
    }

    [Theory]
    [InlineData("Start")]
    [InlineData("Training2")]
    [InlineData("Level212")]
    [InlineData("CompetitionOcean")]
    [InlineData("PrototypeMenu")]
    public void The_games_own_scenes_get_the_record_when_they_open_first(string scene)
    {
        PlayAndSave(record => record.teleported = 42);
        // The scene is opened directly, without StartHub, so it has to bring along by itself
        // whatever loads the record.
        using var game = new TestGame(Computer);
        GameScenes.Open(scene);
        game.Run(1);
        Assert.Equal((scene, 42), (Stage.SceneName, SaveManager.data?.teleported));
    }

    [Fact]
    public void A_damaged_file_in_the_store_is_set_aside_and_its_backup_is_played()
    {
        // Two saves are needed: the second moves the record with 1 into the backup, which is the
        // value expected once the file with 2 is damaged.
        PlayAndSave(record => record.teleported = 1);
        PlayAndSave(record => record.teleported = 2);

        // Still well-formed, so that only the checksum can tell.
        var damaged = File.ReadAllText(StorePath).Replace("\"bytes\":\"eyJ", "\"bytes\":\"AAA");
        File.WriteAllText(StorePath, damaged);
        // The check runs inside the session, on the record as loaded and before it is saved again.
        PlayAndSave(record => Assert.Equal(1, record.teleported));
        Assert.Equal(damaged, File.ReadAllText(StorePath + ".damaged-1"));
    }

    [Fact]
    public void A_saved_game_that_is_no_record_is_copied_aside_before_the_fresh_one_is_saved()
    {
        UseFakeHolding("not a record");
        PlayAndSave(record => record.timePlayed = 90);

        // Single also proves that one copy was made and not one per attempt.
        var aside = fake.Stored.Single(it => it.Key.StartsWith("savegame.damaged-")).Value;
        Assert.Equal("not a record", Encoding.UTF8.GetString(aside));
        Assert.Equal(TimeSpan.FromSeconds(90), fake.LastUpdate!.PlayedTime);
        Assert.StartsWith("Saved game at 1/1/2026 12:00", fake.LastUpdate.Description);
    }

    // The last case fails at a commit although it is about loading: text that is no record must
    // first be copied aside, and that copy is itself a commit.
    [Theory]
    [InlineData("Open", "{}", "[LOADING] something went wrong while opening the cloud!")]
    [InlineData("Read", "{}", "[LOADING] something went wrong while loading the game data from the cloud!")]
    [InlineData("Commit", "not a record", "something went wrong while saving the game!")]
    public void A_saved_game_that_failed_to_load_is_never_overwritten(string failing, string stored, string logged)
    {
        UseFakeHolding(stored);
        fake.Failing = failing;
        using var game = StartHub();
        // The store works again from here on. Both the explicit save and the quit could now go
        // through, so only the game's memory of the failed load keeps the stored text as it was.
        fake.Failing = null;
        SaveManager.Save();
        game.Quit();
        game.Step(5);

        Assert.Contains(logged, game.Messages);
        Assert.Null(SaveManager.data);
        // Single shows too that no copy was left beside the saved game.
        Assert.Equal(stored, Encoding.UTF8.GetString(Assert.Single(fake.Stored).Value));
    }

    [Theory]
    [InlineData("the window closes")]
    [InlineData("Quit")]
    public void A_quit_commits_the_time_played_since_the_start_screen_saved(string quit)
    {
        using (var game = TestGame.In("Start", Computer))
        {
            game.Run(15);
            // The start screen has already saved, with no time played, so the seconds found at the
            // end must come from the quit.
            Assert.Equal(0, Stored().timePlayed);
            if (quit == "Quit")
            {
                game.Click("Settings");
                game.Click("Quit");
                Assert.True(game.Runtime.QuitRequested);
            }
            // Clicking Quit only sets the request; this call ends the game in both cases.
            game.Quit();
            Assert.Equal(Clock.UtcNow.ToUnixTimeSeconds(), Stored().endTime);
        }
        // The upper bound leaves room for the time the two clicks in the settings take.
        Assert.InRange(Stored().timePlayed, 15, 17);
    }

    [Fact]
    public void Quit_and_save_after_a_won_level_keeps_its_stars()
    {
        // Tutorial and training are marked as done so that the level starts without them.
        PlayAndSave(record => (record.tutorial, record.training) = (2, true));
        using (var game = new TestGame(Computer))
        {
            GameScenes.Open(World.Jungle.SceneOf(1));
            game.RunUntil(() => SaveManager.data is not null && !BallChainManager.gamePaused);
            LevelManager.onGetPoints!(60);
            // Reports each lane as finished, which together with the 60 points wins the level
            // without playing it.
            BallChainManager.instance.ballChain.ForEach(_ => BallChainManager.LaneFinished());
            game.Run(4);
            game.Click("Replay");
            game.Click("Settings");
            game.Click("Quit");
            game.Quit();
        }
        // World 0, level 1: the star must have been saved although the level was replayed and then
        // quit.
        Assert.Equal(1, Stored().level[0].stars[1]);
    }

    [Theory]
    [InlineData(false, 0, "something went wrong while saving the game!")]
    [InlineData(true, 3, "The game ended without an answer to the cloud save after 3 s.")]
    public void A_commit_at_quit_that_fails_or_hangs_is_logged_and_ends_the_wait(bool hangs, int seconds, string logged)
    {
        UseFakeHolding("");
        using var game = StartHub();
        (fake.Failing, fake.Hanging) = (hangs ? null : "Commit", hangs ? "Commit" : null);
        // Real time is measured because the wait at quit is bounded by it: a failed commit ends it
        // at once, a hanging one after 3 s.
        var start = Clock.RealTime;
        game.Quit();

        Assert.Equal(seconds, Clock.RealTime - start, tolerance: 0.1);
        Assert.Contains(logged, hangs ? game.Warnings : game.Messages);
    }

    /// <summary>The record as the saved game holds it.</summary>
    SaveData Stored() => SaveDocument.Parse(Encoding.UTF8.GetString(
        JsonDocument.Parse(File.ReadAllText(StorePath)).RootElement.GetProperty("bytes").GetBytesFromBase64()))!;

    // Puts the text under the key the game loads from and replaces only the saved games among the
    // computer's services; the others stay real.
    void UseFakeHolding(string text)
    {
        fake.Stored["savegame"] = Encoding.UTF8.GetBytes(text);
        Computer.Substitute = real => real with { SavedGames = fake };
    }

    // Plays one whole session: start, change the record, save, wait for the answer, close. The
    // hook is added before the save so that the answer cannot be missed.
    void PlayAndSave(Action<SaveData> play)
    {
        using var game = StartHub();
        var saved = false;
        SaveManager.Find().OnCloudSaved.Add(() => saved = true);
        play(SaveManager.Record);
        SaveManager.Save();
        game.RunUntil(() => saved, 1);
    }

    // The social manager is the hub that loads the record, so it is there as soon as this returns.
    TestGame StartHub() => Start(scene => scene.AddSocialManager());
}
