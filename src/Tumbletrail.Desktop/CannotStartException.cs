namespace Tumbletrail.Desktop;

/// <summary>A reason not to start, which the player is told in one line, or in a box where there is no terminal.</summary>
/// <param name="plainly">The reason in whole sentences for a box, with what to do about it. Default: the line, as a sentence.</param>
public sealed class CannotStartException(string message, int exitCode, string? plainly = null) : Exception(message)
{
    public int ExitCode => exitCode;

    /// <summary>For a player who may never have seen a terminal: the reason in whole sentences, and what to do.</summary>
    public string Plainly => plainly ?? $"Tumbletrail cannot start: {Ending.Sentence(Message)}";

    public static CannotStartException BadSetting(string message) => new($"{message} (see --help)", exitCode: 2,
        $"A setting is wrong: {Ending.Sentence(message)}\n\n"
        + "Settings come from settings.json beside the program, and from the command line. Tumbletrail --help lists them.");

    public static CannotStartException NoWindow(string reason) =>
        Because($"cannot open a window: {reason}", $"Tumbletrail cannot open its window: {Ending.Sentence(reason)}");

    public static CannotStartException Because(string reason, string? plainly = null) => new(reason, exitCode: 1, plainly);
}
