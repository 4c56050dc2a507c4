/*
 * Checks what the player is told when the data directory cannot be written. DataLock.Take tries
 * the directory and keeps the refusal in Unwritable, Unkept.Reason turns that exception into
 * words, and Unkept.Tell prints a line and, where there is no terminal, opens a box as well. The
 * box is a delegate here, so its title and text land in a list and no window opens.
 */
using Tumbletrail.Desktop;

namespace Tumbletrail.Tests.Desktop;

public sealed class UnkeptTests : IDisposable
{
    readonly Computer computer = new();
    /// <summary>
    /// Filled by the delegate that Told passes in; it stays empty when Tell opens no box.
    /// </summary>
    readonly List<(string Title, string Text)> boxes = [];

    public void Dispose() => computer.Dispose();

    [Theory]
    [InlineData(true)]
    [InlineData(false)]
    public void A_data_directory_under_a_file_is_told_in_a_line_that_names_it_and_with_no_terminal_in_a_box(bool terminal)
    {
        var file = Path.Combine(computer.DataDirectory, "a file");
        // A plain file where a folder is needed makes it impossible to create "saves" beneath it,
        // without any change to permissions.
        File.WriteAllText(file, "");
        var directory = Path.Combine(file, "saves");

        // Take does not throw for a directory it cannot use. It returns an object whose Unwritable
        // holds the exception, and that is what gets told.
        using var held = DataLock.Take(directory);
        var printed = Told(directory, held.Unwritable!, terminal);

        Assert.Equal($"Tumbletrail: progress cannot be kept in {directory}: a part of its path is missing, or is a file and not a folder",
            printed.Trim());
        // The line on stderr is expected in both cases; only the box depends on the terminal.
        if (terminal)
        {
            Assert.Empty(boxes);
            return;
        }
        var (title, text) = Assert.Single(boxes);
        Assert.Equal("Tumbletrail cannot keep your progress", title);
        Assert.StartsWith($"Tumbletrail cannot keep your progress in {directory}, because a part of its path is missing,", text);
        Assert.Contains("You can play on", text);
    }

    [Fact]
    public void A_directory_that_takes_files_is_held_and_not_told()
    {
        using var held = DataLock.Take(computer.DataDirectory);

        // Null means that the directory took the lock file, and game.lock must be the only file
        // that the attempt leaves there.
        Assert.Null(held.Unwritable);
        Assert.Equal(["game.lock"], Directory.GetFiles(computer.DataDirectory).Select(Path.GetFileName));
    }

    /// <summary>The errors that Linux and Windows give where a folder or its disk takes no writes.</summary>
    public static TheoryData<Exception, string> Refusals => new()
    {
        { new UnauthorizedAccessException("Access to the path '/x' is denied."), "you are not allowed to write there" },
        { new IOException("Read-only file system : '/x/game.lock'", 30), "it is on a disk that can only be read" },
        { new IOException("The media is write protected.", unchecked((int)0x80070013)), "it is on a disk that can only be read" },
        { new IOException("No space left on device", 28), "the disk is full" },
        {
            new IOException(@"Cannot create 'C:\a file' because a file or directory with the same name already exists.",
                unchecked((int)0x800700B7)),
            "a part of its path is missing, or is a file and not a folder"
        },
        {
            new IOException(@"Invalid name. : 'C:\bad<name>|here'", unchecked((int)0x8007007B)),
            "its name holds a character that Windows allows in no name, such as < > \" | ? or *"
        },
        { new IOException("Too many levels of symbolic links.", 40), "the system says: Too many levels of symbolic links" },
        {
            new IOException("Too many levels of symbolic links : '/x/game.lock'", 40),
            "the system says: Too many levels of symbolic links"
        },
        { new IOException("No medium found : '/media/it's gone'", 123), "the system says: No medium found" },
    };

    /// <summary>
    /// The number given to IOException becomes its HResult, small in the Linux rows and starting
    /// with 0x8007 in the Windows ones, which need unchecked because they exceed the largest int. A
    /// number without words of its own falls back to the system's message, less its final full stop
    /// or the path after the colon. The last row has an apostrophe inside the path, so the path
    /// cannot be found by pairing quotes.
    /// </summary>
    [Theory]
    [MemberData(nameof(Refusals))]
    public void The_systems_reason_is_given_in_plain_words_where_they_are_known_and_in_its_own_else(Exception refusal, string reason) =>
        Assert.Equal(reason, Unkept.Reason(refusal));

    string Told(string directory, Exception refusal, bool terminal) =>
        Stderr.Of(() => Unkept.Tell(directory, refusal, terminal, (title, text) => boxes.Add((title, text))));
}
