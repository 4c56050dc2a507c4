namespace Tumbletrail.Playtest;

/// <summary>A verb's command line: pairs of "--name value". Anything else is a <see cref="UsageException"/>.</summary>
public sealed class Options
{
    /// <summary>The most pixels that a window's side may have: more than any screen, and few enough for memory.</summary>
    const int LongestSide = 8192;

    readonly Dictionary<string, string> values = [];

    /// <param name="known">The names that the verb takes, without their dashes.</param>
    public Options(string[] args, params string[] known)
    {
        foreach (var pair in args.Chunk(2))
        {
            var name = Array.Find(known, name => pair[0] == $"--{name}")
                ?? throw new UsageException($"There is no option '{pair[0]}', only --{string.Join(", --", known)}.");
            values[name] = pair is [_, var value] ? value : throw new UsageException($"--{name} needs a value.");
        }
    }

    public string? Text(string name) => values.GetValueOrDefault(name);

    /// <summary>Window sizes such as 540x960,1920x1080, or null where the option is not given.</summary>
    public (int Width, int Height)[]? Sizes(string name) => Text(name)?.Split(',').Select(text =>
        text.Split('x') is [var w, var h] && int.TryParse(w, out var width) && int.TryParse(h, out var height)
            && width is > 0 and <= LongestSide && height is > 0 and <= LongestSide
            ? (width, height)
            : throw new UsageException($"--{name} takes sizes such as 540x960, each side from 1 to {LongestSide}, not '{text}'."))
        .ToArray();

    public int Number(string name, int fallback, int least = 0) => Text(name) switch
    {
        null => fallback,
        var text when int.TryParse(text, out var number) && number >= least => number,
        var text => throw new UsageException($"--{name} needs a whole number from {least} up, not '{text}'."),
    };
}

/// <summary>The command line makes no sense; the message says why.</summary>
public sealed class UsageException(string message) : Exception(message);
