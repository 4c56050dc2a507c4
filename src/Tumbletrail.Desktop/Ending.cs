namespace Tumbletrail.Desktop;

/// <summary>
/// Tells why the game ends otherwise than by a quit: in one line on stderr, as it always has, and in a box as well
/// where no terminal shows that line, as when the game was started with a double-click.
/// </summary>
public static class Ending
{
    /// <summary>The exit code of a fault of our own; a refusal has its own.</summary>
    public const int FaultExitCode = 3;

    /// <summary>What game.log keeps of an ending: a refusal's line, or a fault with its stack.</summary>
    public static LogEntry Entry(Exception ending) => ending is CannotStartException refusal
        ? new(Severity.Error, $"The game cannot start: {refusal.Message}")
        : new(Severity.Error, $"The game stopped on a fault of its own: {ending.Message}", ending);

    /// <summary>A fault after the one that ends the game: kept below it, and not another ending.</summary>
    public static LogEntry Further(Exception fault) =>
        new(Severity.Error, $"A further fault, after the one that stopped the game: {fault.Message}", fault);

    /// <summary>Prints the ending, and where nobody will read it, shows it in a box as well.</summary>
    /// <param name="log">game.log, once it is open.</param>
    /// <param name="box">Shows a title and a text, and returns once the player has dismissed them.</param>
    public static void Tell(Exception ending, string? log, bool terminal, Action<string, string> box)
    {
        Terminal.Print(Console.Error, ending is CannotStartException
            ? $"Tumbletrail: {ending.Message}"
            : $"Tumbletrail stopped on a fault of its own: {ending}");
        if (!terminal)
            InABox(ending, log, box);
    }

    /// <summary>Shows the ending in a box, and returns once the player has dismissed it.</summary>
    public static void InABox(Exception ending, string? log, Action<string, string> box) =>
        box(ending is CannotStartException ? "Tumbletrail cannot start" : "Tumbletrail stopped", BoxText(ending, log));

    static string BoxText(Exception ending, string? log)
    {
        var text = ending is CannotStartException refusal
            ? refusal.Plainly
            : $"Tumbletrail stopped on a fault of its own: {Sentence(ending.Message)}";
        return log is null ? text : $"{text}\n\nWhat happened is written in {log} as well.";
    }

    /// <summary>Ends a reason, which may come from a library that ends it already, with a full stop.</summary>
    public static string Sentence(string reason)
    {
        reason = reason.TrimEnd();
        return reason.Length == 0 ? "no reason was given." : reason[^1] is '.' or '!' or '?' ? reason : $"{reason}.";
    }
}
