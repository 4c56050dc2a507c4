namespace Tumbletrail.Desktop;

/// <summary>
/// Tells the player that the game plays on but keeps nothing, because its data directory cannot be written: in a line
/// on stderr, and in a box as well where no terminal shows that line.
/// </summary>
public static class Unkept
{
    public const string Title = "Tumbletrail cannot keep your progress";

    /// <summary>How Linux, macOS and Windows say that a part of a path is a file, that a disk is read-only, and that it is full.</summary>
    static readonly int[] NotAFolder = [20, unchecked((int)0x800700B7)];

    static readonly int[] ReadOnlyDisk = [30, unchecked((int)0x80070013)], FullDisk = [28, unchecked((int)0x80070070), unchecked((int)0x80070027)];

    /// <summary>How Windows refuses a name; only in this form, as a bare 123 is Linux's "no medium found".</summary>
    const int InvalidName = unchecked((int)0x8007007B);

    /// <summary>Returns once the player has dismissed the box, if there is one.</summary>
    /// <param name="box">Shows a title and a text, and returns once the player has dismissed them.</param>
    public static void Tell(string directory, Exception refusal, bool terminal, Action<string, string> box)
    {
        Terminal.Print(Console.Error, $"Tumbletrail: progress cannot be kept in {directory}: {Reason(refusal)}");
        if (!terminal)
            box(Title, $"Tumbletrail cannot keep your progress in {directory}, because {Reason(refusal)}.\n\n"
                + "You can play on, but whatever you reach is lost when the game closes. To keep it, choose a folder of "
                + "your own with --dataDirectory, or as dataDirectory in settings.json beside the program.");
    }

    /// <summary>The system's reason in a player's words, where we know them; else the system's own.</summary>
    public static string Reason(Exception refusal) => refusal switch
    {
        _ when refusal is DirectoryNotFoundException or FileNotFoundException || NotAFolder.Contains(refusal.HResult) =>
            "a part of its path is missing, or is a file and not a folder",
        UnauthorizedAccessException => "you are not allowed to write there",
        _ when ReadOnlyDisk.Contains(refusal.HResult) => "it is on a disk that can only be read",
        _ when FullDisk.Contains(refusal.HResult) => "the disk is full",
        _ when refusal.HResult == InvalidName =>
            "its name holds a character that Windows allows in no name, such as < > \" | ? or *",
        _ => $"the system says: {Ending.Sentence(WithoutPath(refusal.Message)).TrimEnd('.')}",
    };

    /// <summary>The system's message without the path that .NET appends, which the line and the box name already.</summary>
    static string WithoutPath(string message) =>
        message.IndexOf(" : '", StringComparison.Ordinal) is var at and >= 0 && message.EndsWith('\'') ? message[..at] : message;
}
