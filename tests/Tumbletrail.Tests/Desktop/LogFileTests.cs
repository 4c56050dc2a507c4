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

        Assert.EndsWith("{line} 4999", File.ReadLines(Path.Combine(computer.DataDirectory, "game.log")).Last());
        var logs = new DirectoryInfo(computer.DataDirectory).GetFiles("*.log");
        Assert.InRange(logs.Sum(file => file.Length), 1, 3 * LogFile.SizeLimit);
    }

    /// <summary>Nothing here guards a write, so this shows that the file sink swallows the refusal itself.</summary>
    [FullDiskFact]
    public void A_full_disk_under_the_log_costs_its_lines_and_nothing_else()
    {
        using var computer = new Computer();
        FullDisk.At(Path.Combine(computer.DataDirectory, "game.log"));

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
        Directory.CreateDirectory(Path.Combine(computer.DataDirectory, "game.old.log"));

        using (var log = new LogFile(computer.DataDirectory))
            log.Write(new(Severity.Info, "the next line"));

        Assert.EndsWith("the next line", File.ReadLines(path).Last());
    }
}
