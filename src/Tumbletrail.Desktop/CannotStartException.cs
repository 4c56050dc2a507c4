namespace Tumbletrail.Desktop;

/// <summary>A reason not to start, which the player is told in one line.</summary>
public sealed class CannotStartException(string message, int exitCode) : Exception(message)
{
    public int ExitCode => exitCode;

    public static CannotStartException BadSetting(string message) => new($"{message} (see --help)", exitCode: 2);

    public static CannotStartException NoWindow(string reason) => Because($"cannot open a window: {reason}");

    public static CannotStartException Because(string reason) => new(reason, exitCode: 1);
}
