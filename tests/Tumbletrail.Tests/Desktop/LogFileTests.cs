/*
 * Checks the log on real files in a Computer's data directory: its size limit, the roll from
 * game.log to game.old.log, writing from many threads, writing after Dispose, and a disk or
 * directory that refuses. The tests mostly close the log before they read it back, so that what
 * they read is complete.
 */
using System.Text.RegularExpressions;
using Tumbletrail.Desktop;

namespace Tumbletrail.Tests.Desktop;

public class LogFileTests
{
    [Fact]
    public void The_log_stays_within_its_limit_and_keeps_the_latest_lines()
    {
        using var computer = new Computer();
        using (var log = new LogFile(computer.DataDirectory))
        {
            for (var i = 0; i < 5000; i++)
                log.Write(new(Severity.Info, $"{new string('.', 1000)} {{line}} {i}"));
        }

        // The doubled braces above stand for single ones, so this also shows that braces in a
        // message are written as they are and not taken for a placeholder.
        Assert.EndsWith("{line} 4999", File.ReadLines(Path.Combine(computer.DataDirectory, "game.log")).Last());
        var logs = new DirectoryInfo(computer.DataDirectory).GetFiles("*.log");
        Assert.InRange(logs.Sum(file => file.Length), 1, 3 * LogFile.SizeLimit);
    }

    [Fact]
    public void An_entry_after_the_log_is_closed_is_still_written_with_its_stack()
    {
        using var computer = new Computer();
        var log = new LogFile(computer.DataDirectory);
        log.Write(new(Severity.Info, "Closing."));
        log.Dispose();

        // The log is disposed by now, yet these entries must land in the same file, after the
        // earlier one.
        log.Write(new(Severity.Error, "a fault at the end", new InvalidOperationException("late")));
        log.Write(new(Severity.Info, "and another"));

        var lines = File.ReadAllLines(log.FilePath);
        // Splitting into four parts at most keeps the blanks within the message: date, time,
        // level, text. The exception's line does not have that shape and is compared whole.
        Assert.Equal(["Closing.", "a fault at the end", "System.InvalidOperationException: late", "and another"],
            lines.Select(line => line.Split(' ', 4) is [_, _, "INF" or "ERR", var text] ? text : line));
    }

    [Fact]
    public void Threads_that_log_at_once_across_a_roll_lose_and_mangle_no_line()
    {
        const int Threads = 8, Lines = 500;
        using var computer = new Computer();
        var path = Path.Combine(computer.DataDirectory, "game.log");
        // Leaves 999 bytes below the limit. Each line is over 200 characters long, so the roll
        // comes within the first few, while the threads are all writing. The line end keeps the
        // filler apart from the first entry.
        File.WriteAllText(path, new string('.', (int)LogFile.SizeLimit - 1000) + "\n");
        using (var log = new LogFile(computer.DataDirectory))
        {
            Parallel.For(0, Threads, new() { MaxDegreeOfParallelism = Threads }, thread =>
            {
                for (var i = 0; i < Lines; i++)
                    log.Write(new(Severity.Info, $"thread {thread} line {i} {new string('-', 200)}"));
            });
        }

        // The old file holds the earlier lines, and its first line is the filler, which is
        // skipped.
        var written = File.ReadLines(Path.ChangeExtension(path, "old.log")).Skip(1).Concat(File.ReadLines(path)).ToList();
        var whole = new Regex("^\\S+ \\S+ INF (thread \\d+ line \\d+) -{200}$");
        Assert.All(written, line => Assert.Matches(whole, line));
        // The threads' lines mix in no fixed order, so both sides are sorted. All 4000 must be
        // there, each exactly once.
        Assert.Equal(
            Enumerable.Range(0, Threads).SelectMany(thread => Enumerable.Range(0, Lines).Select(i => $"thread {thread} line {i}")).Order(),
            written.Select(line => whole.Match(line).Groups[1].Value).Order());
    }

    /// <summary>Nothing here guards a write, so this shows that the file sink swallows the refusal itself.</summary>
    [FullDiskFact]
    public void A_full_disk_under_the_log_costs_its_lines_and_nothing_else()
    {
        using var computer = new Computer();
        FullDisk.At(Path.Combine(computer.DataDirectory, "game.log"));

        // The log is created and disposed inside the delegate, so an exception from opening or
        // closing it would be caught as well as one from a write.
        Assert.Null(Record.Exception(() =>
        {
            using var log = new LogFile(computer.DataDirectory);
            for (var i = 0; i < 300; i++)
                log.Write(new(i % 100 == 0 ? Severity.Error : Severity.Info, $"line {i}"));
        }));
    }

    [Fact]
    public void A_full_log_that_cannot_be_moved_aside_takes_the_next_lines()
    {
        using var computer = new Computer();
        var path = Path.Combine(computer.DataDirectory, "game.log");
        File.WriteAllText(path, new string('.', (int)LogFile.SizeLimit));
        // A directory that has the old log's name keeps the full file from being moved there.
        Directory.CreateDirectory(Path.Combine(computer.DataDirectory, "game.old.log"));

        using (var log = new LogFile(computer.DataDirectory))
            log.Write(new(Severity.Info, "the next line"));

        Assert.EndsWith("the next line", File.ReadLines(path).Last());
    }
}
