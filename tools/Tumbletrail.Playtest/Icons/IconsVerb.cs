namespace Tumbletrail.Playtest.Icons;

/// <summary>icons DIR: writes the game's icon files, which are kept with the program's sources, into DIR.</summary>
public static class IconsVerb
{
    public static int Run(string[] args)
    {
        if (args is not [var directory] || directory.StartsWith("--", StringComparison.Ordinal))
            throw new UsageException("Usage: Tumbletrail.Playtest icons DIR");
        Directory.CreateDirectory(directory);
        var files = IconFiles.Make();
        foreach (var (name, bytes) in files)
            File.WriteAllBytes(Path.Combine(directory, name), bytes);
        Report.Print(new { files = files.Count, bytes = files.Values.Sum(bytes => bytes.LongLength) });
        return 0;
    }
}
