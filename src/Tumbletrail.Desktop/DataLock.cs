namespace Tumbletrail.Desktop;

/// <summary>Keeps a second game out of a data directory, where each would save its own record over the other's.</summary>
public static class DataLock
{
    /// <summary>How Linux, macOS and Windows say that another process holds a file.</summary>
    static int HeldElsewhere => OperatingSystem.IsWindows() ? unchecked((int)0x80070020) : OperatingSystem.IsMacOS() ? 35 : 11;

    /// <summary>Holds the directory until disposed of or the process ends. Null where nothing can be written anyway.</summary>
    /// <exception cref="CannotStartException">Another game holds it.</exception>
    public static IDisposable? Take(string directory)
    {
        try
        {
            Directory.CreateDirectory(directory);
            return File.Open(Path.Combine(directory, "game.lock"), FileMode.OpenOrCreate, FileAccess.Write, FileShare.None);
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
            return null;
        }
    }
}
