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

    [FullDiskFact]
    public void A_full_disk_under_the_log_and_the_terminal_costs_their_lines_and_nothing_else()
    {
        using var computer = new Computer();
        FullDisk.At(Path.Combine(computer.DataDirectory, "game.log"));
        var terminal = Console.Error;
        Console.SetError(FullDisk.Terminal());
        try
        {
            Assert.Null(Record.Exception(() =>
            {
                using var log = new LogFile(computer.DataDirectory);
                for (var i = 0; i < 300; i++)
                    log.Write(new(i % 100 == 0 ? Severity.Error : Severity.Info, $"line {i}"));
            }));
        }
        finally
        {
            Console.SetError(terminal);
        }
    }
}
