namespace Tumbletrail.Tests;

/// <summary>A file that refuses every write with the very error of a full disk, where the system offers one.</summary>
static class FullDisk
{
    const string Device = "/dev/full";

    public static string? Missing => File.Exists(Device) ? null : $"there is no {Device} here";

    /// <summary>Makes whatever is written to <paramref name="path"/> run out of room.</summary>
    public static void At(string path) => File.CreateSymbolicLink(path, Device);

    /// <summary>A terminal whose output is sent to a file on a full disk.</summary>
    public static TextWriter Terminal() => new StreamWriter(Device) { AutoFlush = true };
}

sealed class FullDiskFactAttribute : FactAttribute
{
    public FullDiskFactAttribute() => Skip = FullDisk.Missing;
}

sealed class FullDiskTheoryAttribute : TheoryAttribute
{
    public FullDiskTheoryAttribute() => Skip = FullDisk.Missing;
}
