/*
 * Checks which log entries Terminal.Tell prints on stderr, and when Terminal.Reads holds that
 * someone would read them. The printing tests go through Stderr, which swaps Console.Error for the
 * length of one call and then puts it back. The tests of Reads touch no real stream: they pass in
 * the state of the streams and a delegate in place of joining the caller's terminal.
 */
using Tumbletrail.Desktop;

namespace Tumbletrail.Tests.Desktop;

public class TerminalTests
{
    /// <summary>
    /// The last row carries a thrown exception with a stack, yet only its message may be shown,
    /// because InvalidDataException marks damaged content and not a fault in the program.
    /// </summary>
    public static TheoryData<LogEntry, string> Entries => new()
    {
        { new(Severity.Info, "a plain line"), "" },
        { new(Severity.Warning, "a warning"), "" },
        { new(Severity.Error, "Could not write the save"), "Could not write the save" },
        { new(Severity.Error, "Level 3 is damaged", Thrown(new InvalidDataException("Level 3 is damaged"))), "Level 3 is damaged" },
    };

    [Theory]
    [MemberData(nameof(Entries))]
    public void Only_errors_reach_stderr_and_a_damaged_content_file_is_named_without_a_stack(LogEntry entry, string shown) =>
        Assert.Equal(shown, Stderr.Of(() => Terminal.Tell(entry)).Trim());

    [Fact]
    public void A_fault_of_ours_reaches_stderr_with_its_stack()
    {
        // The exception has to be thrown and caught first, or it would have no stack for the " at
        // " check below to find.
        var fault = Thrown(new InvalidOperationException("the chain lost a ball"));

        var shown = Stderr.Of(() => Terminal.Tell(new(Severity.Error, fault.Message, fault)));

        Assert.Contains("InvalidOperationException: the chain lost a ball", shown);
        Assert.Contains(" at ", shown);
    }

    /// <summary>Which streams are terminals, which were handed nothing, whether the caller's terminal can be joined.</summary>
    public static TheoryData<Terminal.Streams, Terminal.Streams, bool, bool> Readers => new()
    {
        { Terminal.Streams.None, Terminal.Streams.None, true, false },
        { Terminal.Streams.Error, Terminal.Streams.None, false, true },
        { Terminal.Streams.Input | Terminal.Streams.Output, Terminal.Streams.None, false, true },
        { Terminal.Streams.Output, Terminal.Streams.None, false, true },
        { Terminal.Streams.Input, Terminal.Streams.None, false, true },
        { Terminal.Streams.None, Terminal.Streams.Input | Terminal.Streams.Output | Terminal.Streams.Error, false, false },
        { Terminal.Streams.None, Terminal.Streams.Input | Terminal.Streams.Output | Terminal.Streams.Error, true, true },
        { Terminal.Streams.None, Terminal.Streams.Output, true, true },
    };

    [Theory]
    [MemberData(nameof(Readers))]
    public void Someone_reads_the_line_when_any_stream_is_a_terminal_or_a_missing_one_leads_to_the_callers(
        Terminal.Streams terminals, Terminal.Streams missing, bool callersCanBeJoined, bool reads)
    {
        // Stays false unless the delegate is called and succeeds. The first row, with no terminal
        // and nothing missing, passes true for the delegate and still expects false here, which
        // shows that joining was not even tried.
        var joined = false;

        Assert.Equal(reads, Terminal.Reads(terminals, missing, () => joined = callersCanBeJoined));
        Assert.Equal(missing != Terminal.Streams.None && terminals == Terminal.Streams.None && callersCanBeJoined, joined);
    }

    [FullDiskFact]
    public void A_terminal_sent_to_a_full_disk_costs_its_lines_and_nothing_else() =>
        Assert.Null(Record.Exception(() =>
            Stderr.With(FullDisk.Terminal(), () => Terminal.Tell(new(Severity.Error, "Could not write the save")))));

    /// <summary>
    /// The runtime fills in a stack trace only when an exception is thrown; one that was merely
    /// constructed has none.
    /// </summary>
    static Exception Thrown(Exception exception)
    {
        try
        {
            throw exception;
        }
        catch (Exception thrown)
        {
            return thrown;
        }
    }
}
