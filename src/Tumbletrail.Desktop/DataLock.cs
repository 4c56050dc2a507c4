namespace Tumbletrail.Desktop;

/// <summary>Keeps a second game out of a data directory, where each would save its own record over the other's.</summary>
public sealed class DataLock : IDisposable
{
    readonly FileStream? file;

    DataLock(FileStream? file, Exception? unwritable) => (this.file, Unwritable) = (file, unwritable);

    /// <summary>How Linux, macOS and Windows say that another process holds a file.</summary>
    static int HeldElsewhere => OperatingSystem.IsWindows() ? unchecked((int)0x80070020) : OperatingSystem.IsMacOS() ? 35 : 11;

    /// <summary>Why nothing can be kept in the directory, if nothing can: the game still plays, but keeps no progress.</summary>
    public Exception? Unwritable { get; }

    /// <summary>Holds the directory until disposed of or the process ends.</summary>
    /// <exception cref="CannotStartException">Another game holds it.</exception>
    public static DataLock Take(string directory)
    {
        FileStream? file = null;
        try
        {
            Directory.CreateDirectory(directory);
            file = File.Open(Path.Combine(directory, "game.lock"), FileMode.OpenOrCreate, FileAccess.Write, FileShare.None);

            // A lock left from before opens even in a folder that has become read-only, where no save can be placed.
            new FileStream(Path.Combine(directory, $"game.lock.{Environment.ProcessId}"), FileMode.Create, FileAccess.Write,
                FileShare.None, 1, FileOptions.DeleteOnClose).Dispose();
            return new(file, null);
        }
        catch (IOException failure) when (failure.HResult == HeldElsewhere)
        {
            throw CannotStartException.Because($"the game is already running with the saves in {directory}",
                "Tumbletrail is already running. Only one game at a time can use the saves in "
                + $"{directory}, or each would save over the other's progress.\n\n"
                + "Switch to the game that is open, or close it before you start another.");
        }
        catch (Exception failure) when (Disk.Refused(failure))
        {
            return new(file, failure);
        }
    }

    public void Dispose() => file?.Dispose();
}
