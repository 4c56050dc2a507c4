/*
 * Checks what the player is told when the game ends on a refusal or a fault, and by which way:
 * standard error, the log entry and the message box. Told runs Ending.Tell with a callback that
 * adds each box to the boxes list instead of showing it, and gives back what was printed, so a
 * test can compare both. xUnit makes a new instance for each case, so the list starts empty and
 * the Computer with its data directory is used by one case alone.
 */
using Tumbletrail.Desktop;

namespace Tumbletrail.Tests.Desktop;

public sealed class EndingTests : IDisposable
{
    readonly Computer computer = new();
    readonly List<(string Title, string Text)> boxes = [];

    public void Dispose() => computer.Dispose();

    [Theory]
    [InlineData(true)]
    [InlineData(false)]
    public void A_refusal_gets_its_line_and_where_there_is_no_terminal_a_box_as_well(bool terminal)
    {
        var refusal = CannotStartException.BadSetting("there is no scene 'Nowhere'");

        // Told has to run before the boxes are looked at, since it is what fills them.
        var printed = Told(refusal, log: null, terminal);

        Assert.Equal("Tumbletrail: there is no scene 'Nowhere' (see --help)", printed.Trim());
        Assert.Equal(2, refusal.ExitCode);
        if (terminal)
        {
            Assert.Empty(boxes);
            return;
        }
        var (title, text) = Assert.Single(boxes);
        Assert.Equal("Tumbletrail cannot start", title);
        Assert.StartsWith("A setting is wrong: there is no scene 'Nowhere'.\n\nSettings come from settings.json", text);
    }

    [Fact]
    public void A_second_game_on_the_same_saves_is_told_that_the_game_is_running_already()
    {
        // Held to the end of the method, so the second Take below meets a lock that is still in
        // use. Disposing it sooner would let that call succeed.
        using var first = DataLock.Take(computer.DataDirectory);

        var refusal = Assert.Throws<CannotStartException>(() => DataLock.Take(computer.DataDirectory));
        Told(refusal, log: null, terminal: false);

        Assert.Equal(1, refusal.ExitCode);
        Assert.Equal($"the game is already running with the saves in {computer.DataDirectory}", refusal.Message);
        Assert.StartsWith($"Tumbletrail is already running. Only one game at a time can use the saves in {computer.DataDirectory},",
            Assert.Single(boxes).Text);
    }

    [Fact]
    public void A_refusal_once_the_log_is_open_is_logged_and_the_box_names_the_log()
    {
        var refusal = CannotStartException.NoWindow("there is no display");

        Told(refusal, log: "/saves/game.log", terminal: false);

        // The entry is compared as a whole. It has no exception, so a refusal is logged as one
        // line of text without a stack, unlike the fault in the next test.
        Assert.Equal(new(Severity.Error, "The game cannot start: cannot open a window: there is no display"), Ending.Entry(refusal));
        Assert.Equal("Tumbletrail cannot open its window: there is no display.\n\nWhat happened is written in /saves/game.log as well.",
            Assert.Single(boxes).Text);
    }

    [Fact]
    public void A_fault_of_ours_is_logged_and_printed_with_its_stack_and_told_in_a_box()
    {
        var fault = Thrown(new InvalidOperationException("the chain lost a ball"));

        var printed = Told(fault, log: "/saves/game.log", terminal: false);

        Assert.Equal((Severity.Error, fault), (Ending.Entry(fault).Severity, Ending.Entry(fault).Exception));
        Assert.StartsWith("Tumbletrail stopped on a fault of its own: System.InvalidOperationException: the chain lost a ball", printed);
        // A stack frame is printed as " at ", which is there only because Thrown really threw the
        // exception.
        Assert.Contains(" at ", printed);
        Assert.Equal(("Tumbletrail stopped", "Tumbletrail stopped on a fault of its own: the chain lost a ball.\n\n"
            + "What happened is written in /saves/game.log as well."), Assert.Single(boxes));
    }

    [Theory]
    [InlineData("no display", "no display.")]
    [InlineData("Unexpected end of input. ", "Unexpected end of input.")]
    [InlineData("", "no reason was given.")]
    public void A_reason_ends_in_one_full_stop(string reason, string sentence) => Assert.Equal(sentence, Ending.Sentence(reason));

    [Theory]
    [InlineData("/home/someone/", 64, false)]
    [InlineData(@"C:\Users\someone\AppData\Local\", 48, true)]
    public void The_box_breaks_its_lines_between_words_and_a_long_path_only_where_the_box_would_cut_it(
        string home, int lineLength, bool breakPaths)
    {
        // home[^1] repeats the separator that home itself ends in. The path comes to 84 characters
        // in the first case and 101 in the second, so it fits on one line in neither (64 and 48).
        var path = home + "Tumbletrail-" + new string('x', 30) + home[^1] + "saves-of-a-rather-long-name";
        var text = $"Tumbletrail is already running. Only one game at a time can use the saves in {path}, or each would"
            + " save over the other's progress.\n\nSwitch to the game that is open.";

        var lines = MessageBox.Wrap(text, lineLength, breakPaths).Split('\n');

        // One line may be too long: the path with its comma, where paths must stay whole. The line
        // itself is passed as the message, so a failure shows it.
        Assert.All(lines, line => Assert.True(line.Length <= lineLength || (!breakPaths && line == $"{path},"), line));
        Assert.Contains("", lines);
        var folders = lines.Where(line => line.EndsWith('/') || line.EndsWith('\\')).ToList();
        // Where paths are broken, at least two lines must end in a separator; where they are not,
        // one at the most.
        Assert.Equal(breakPaths, folders.Count > 1);
        // A line that ends in a separator must be a piece of the path and nothing else. With other
        // words on it, IndexOf gives -1 and the range throws, which fails the test too.
        Assert.All(folders, folder => Assert.StartsWith(folder, path[path.IndexOf(folder, StringComparison.Ordinal)..]));
        // Taking out the blank after each separator joins the broken path again, so this compares
        // word by word that wrapping lost, added and moved nothing.
        Assert.Equal(text.Replace("\n", " ").Split(' ', StringSplitOptions.RemoveEmptyEntries),
            string.Join(' ', lines).Replace("/ ", "/").Replace("\\ ", "\\").Split(' ', StringSplitOptions.RemoveEmptyEntries));
    }

    string Told(Exception ending, string? log, bool terminal) =>
        Stderr.Of(() => Ending.Tell(ending, log, terminal, (title, text) => boxes.Add((title, text))));

    /// <summary>
    /// An exception that was only constructed has no stack trace; throwing and catching it here
    /// gives it one.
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
