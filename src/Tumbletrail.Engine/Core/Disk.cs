namespace Tumbletrail.Engine;

/// <summary>File work that a full, read-only or vanished disk may break, with the break as a value instead of a throw.</summary>
public static class Disk
{
    /// <summary>What the disk throws when it refuses; anything else is a fault of ours and must surface.</summary>
    public static bool Refused(Exception failure) => failure is IOException or UnauthorizedAccessException;

    /// <returns>The disk's refusal, or null when the work was done.</returns>
    public static Exception? Try(Action work)
    {
        try
        {
            work();
            return null;
        }
        catch (Exception failure) when (Refused(failure))
        {
            return failure;
        }
    }
}
