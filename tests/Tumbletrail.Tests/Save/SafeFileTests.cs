/*
 * Provokes failing writes on a real folder and checks what SafeFile leaves behind and what it
 * logs. A write goes through a draft, the path with .tmp added, so the tests make it fail by
 * filling the disk at the draft, by a name too long, or by a folder standing in the way. Each test
 * runs a game with an empty scene, because failures are reported through the game's error log.
 */
using Tumbletrail.Game.Save;

namespace Tumbletrail.Tests.Save;

public sealed class SafeFileTests : IDisposable
{
    readonly Computer computer = new();

    public void Dispose() => computer.Dispose();

    [FullDiskTheory]
    [InlineData("write")]
    [InlineData("set aside")]
    public void On_a_full_disk_a_failed_step_leaves_the_file_and_its_backup_as_they_were_and_nothing_beside(string step)
    {
        using var game = TestGame.In(_ => { }, computer);
        var folder = Directory.CreateDirectory(Path.Combine(computer.DataDirectory, "kept")).FullName;
        var path = Path.Combine(folder, "record.json");
        File.WriteAllText(path, "the record");
        File.WriteAllText(path + ".bak", "its backup");
        FullDisk.At(path + ".tmp");

        var file = new SafeFile(path);
        Assert.False(step == "write" ? file.Write("the next record") : file.SetAside());

        game.ExpectError("Could not");
        // The exact listing rules out a leftover draft as well as a half-made copy set aside.
        Assert.Equal([path, path + ".bak"], Directory.GetFiles(folder).Order());
        Assert.Equal(["the record", "its backup"], [File.ReadAllText(path), File.ReadAllText(path + ".bak")]);
    }

    [Fact]
    public void A_failed_write_takes_away_the_folders_it_made_and_keeps_the_empty_one_it_found()
    {
        using var game = TestGame.In(_ => { }, computer);
        var found = Directory.CreateDirectory(Path.Combine(computer.DataDirectory, "found")).FullName;

        // A name too long for any disk is refused only once the folders for it are made.
        Assert.False(new SafeFile(Path.Combine(found, "made", "services", new string('n', 300) + ".json")).Write("the record"));

        game.ExpectError("Could not");
        // Listing a missing folder throws, so this line proves both that the folder found is still
        // there and that the made ones are gone.
        Assert.Empty(Directory.GetFileSystemEntries(found));
    }

    [Fact]
    public void A_write_refused_again_for_a_reason_already_told_is_not_logged_again_until_a_write_works()
    {
        using var game = TestGame.In(_ => { }, computer);
        var path = Path.Combine(computer.DataDirectory, "record.json");
        var draft = path + ".tmp";
        var file = new SafeFile(path);

        // A folder where the draft goes and one where the file goes refuse a write for two different reasons.
        string?[] inTheWay = [draft, draft, draft, path, path, draft, null, draft, draft];
        // ToArray runs the attempts in order before anything is checked. This matters because they
        // share one SafeFile, which remembers the reasons it has told.
        var told = inTheWay.Select(folder =>
        {
            // Clears what the previous attempt put in the way, and only folders: the record
            // written by the successful attempt stays.
            foreach (var stale in new[] { draft, path }.Where(Directory.Exists))
                Directory.Delete(stale);
            if (folder is not null)
                Directory.CreateDirectory(folder);
            Assert.Equal(folder is null, file.Write("the record"));
            // The messages are copied out before the log is cleared, so each attempt counts only
            // its own.
            var lines = game.Errors.Select(error => error.Message).ToArray();
            game.Errors.Clear();
            return lines;
        }).ToArray();

        // The sixth attempt stays silent although another reason came in between, so all reasons
        // told are remembered, not just the last. The seventh writes and clears them, and the
        // eighth is told again.
        Assert.Equal([1, 0, 0, 1, 0, 0, 0, 1, 0], told.Select(lines => lines.Length));
        Assert.All(told.SelectMany(lines => lines), line => Assert.StartsWith($"Could not write {path}: ", line));
        Assert.NotEqual(told[0], told[3]);
        Assert.Equal(told[0], told[7]);
    }
}
