/*
 * Checks that a slow saved game delays neither the main thread nor the other services, and that
 * its worker's warnings stay with the right run. A named pipe takes the place of a saved file:
 * reading it blocks until the writer thread, held back by an event, opens the other end. FileWork
 * carries the work off the main thread and Settle waits for it, while results are looked for only
 * after a Step of the game. The tests need mkfifo and /proc, and so Linux.
 */
using System.Diagnostics;
using System.Security.Cryptography;
using System.Text;
using System.Text.Json;
using Tumbletrail.Offline;
using Tumbletrail.Scenes.Services;

namespace Tumbletrail.Tests.Offline;

public sealed class SavedGamesTests : IDisposable
{
    readonly Computer computer = new();
    /// <summary>
    /// Shared by the platforms that a test creates with it, so Settle also covers work begun in a
    /// run that has ended.
    /// </summary>
    readonly FileWork files = new();

    public void Dispose() => computer.Dispose();

    [Fact]
    public void A_saved_game_that_never_opens_holds_up_its_own_store_alone_and_on_one_thread()
    {
        // Those of earlier tests' games end after a moment without work.
        Assert.True(SpinWait.SpinUntil(() => ThreadsNamed("saved games") == 0, TimeSpan.FromSeconds(5)));
        using var game = new TestGame(computer);
        var platform = OfflinePlatform.Create(computer.DataDirectory, new ServiceScreens(), files);
        var bytes = Encoding.UTF8.GetBytes("{}");
        var pipe = Path.Combine(computer.DataDirectory, "saved-games", "savegame.json");
        Directory.CreateDirectory(Path.GetDirectoryName(pipe)!);
        Process.Start("mkfifo", pipe).WaitForExit();

        // It gives the pipe a stored game at last, and frees a main thread that a read might have blocked.
        using var release = new ManualResetEventSlim();
        var writer = new Thread(() =>
        {
            release.Wait(TimeSpan.FromSeconds(10));
            File.WriteAllText(pipe, EntryHolding(bytes));
        });
        writer.Start();

        var read = new List<byte[]>();
        var granted = new List<bool>();
        // The second request for the same name and the one for another game must both wait behind
        // the first.
        foreach (var name in new[] { "savegame", "savegame", "other" })
            platform.SavedGames.Read(new(name), (_, stored) => read.Add(stored));
        // Goes to the achievements' store, which must answer while the saved games are held up.
        platform.Games.SignIn(_ => platform.Games.ReportProgress("achievement_into_the_void", 100, granted.Add));
        game.Step(3);
        // The blocked read keeps the work from settling, so a false result is the expected one.
        Assert.False(files.Settle(TimeSpan.FromMilliseconds(100)));
        game.Step();
        Assert.Empty(read);
        Assert.Equal([true], granted);
        // Three reads are waiting, yet they may take up only one thread.
        Assert.Equal(1, ThreadsNamed("saved games"));

        release.Set();
        Assert.True(writer.Join(TimeSpan.FromSeconds(10)) && files.Settle(TimeSpan.FromSeconds(10)));
        game.Step();
        // The answers come in the order of the requests. No file exists for "other", so its answer
        // is an empty array.
        Assert.Equal([bytes, bytes, []], read);
    }

    [Fact]
    public void The_worker_logs_into_the_run_that_asked_and_never_into_the_next_one()
    {
        var folder = Path.Combine(computer.DataDirectory, "saved-games");
        Directory.CreateDirectory(folder);
        // Neither is JSON, so each is set aside when it is read: "second" for the first run,
        // "third" for the next.
        foreach (var damaged in new[] { "second", "third" })
            File.WriteAllText(Path.Combine(folder, damaged + ".json"), "not a saved game");
        var pipe = Path.Combine(folder, "first.json");
        Process.Start("mkfifo", pipe).WaitForExit();
        using var release = new ManualResetEventSlim();
        var writer = new Thread(() =>
        {
            release.Wait(TimeSpan.FromSeconds(10));
            File.WriteAllText(pipe, EntryHolding([]));
        });
        writer.Start();

        // The first run's store is held up by the pipe, and sets its damaged file aside only once the next run plays.
        using (var first = new TestGame(computer))
        {
            var platform = OfflinePlatform.Create(computer.DataDirectory, new ServiceScreens(), files);
            // The pipe is asked for first, so "second" cannot be read until the writer is
            // released.
            foreach (var name in new[] { "first", "second" })
                platform.SavedGames.Read(new(name), (_, _) => { });
            first.Step();
        }
        // Has to start before the release, so that the old run's warning arises while this one is
        // playing.
        using var next = new TestGame(computer);
        release.Set();
        Assert.True(writer.Join(TimeSpan.FromSeconds(10)) && files.Settle(TimeSpan.FromSeconds(10)));
        // A separate FileWork makes this read belong to the new run. Its warning proves that
        // warnings do arrive, so the absence of the other one means something.
        var ownFiles = new FileWork();
        var own = OfflinePlatform.Create(computer.DataDirectory, new ServiceScreens(), ownFiles);
        own.SavedGames.Read(new("third"), (_, _) => { });
        Assert.True(ownFiles.Settle(TimeSpan.FromSeconds(10)));
        next.Step();

        Assert.Equal([$"{folder}/third.json is damaged; it was set aside as {folder}/third.json.damaged-1."], next.Warnings);
        // The first run's damaged file was dealt with all the same; only its warning stayed out of
        // the new run.
        Assert.True(File.Exists(Path.Combine(folder, "second.json.damaged-1")));
    }

    /// <summary>
    /// Builds an entry as the store expects to read it. The checksum is the SHA-256 of the bytes in
    /// lower-case hex, and the serializer writes the bytes themselves as Base64.
    /// </summary>
    static string EntryHolding(byte[] bytes) => JsonSerializer.Serialize(new
    {
        description = "",
        playedTime = TimeSpan.Zero,
        checksum = Convert.ToHexStringLower(SHA256.HashData(bytes)),
        bytes,
    });

    /// <summary>The system keeps the first 15 characters of a thread's name.</summary>
    static int ThreadsNamed(string name) => Directory.GetDirectories("/proc/self/task").Count(task => NameOf(task) == name);

    /// <summary>Empty for a thread that ended after the tasks were listed.</summary>
    static string NameOf(string task)
    {
        try
        {
            // The system ends the name with a line break, which would spoil the comparison.
            return File.ReadAllText(Path.Combine(task, "comm")).Trim();
        }
        catch (Exception gone) when (gone is DirectoryNotFoundException or FileNotFoundException)
        {
            return "";
        }
    }
}
