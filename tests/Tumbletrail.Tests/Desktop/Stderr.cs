namespace Tumbletrail.Tests.Desktop;

/// <summary>Stands in for the program's stderr while a test has something told there.</summary>
static class Stderr
{
    /// <summary>What the action printed on stderr.</summary>
    public static string Of(Action action)
    {
        var shown = new StringWriter();
        With(shown, action);
        return shown.ToString();
    }

    public static void With(TextWriter stderr, Action action)
    {
        var terminal = Console.Error;
        Console.SetError(stderr);
        try
        {
            action();
        }
        finally
        {
            Console.SetError(terminal);
        }
    }
}
