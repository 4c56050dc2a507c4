using System.Text;

namespace Tumbletrail.Game.Save;

/// <summary>A text file that survives a crash in mid-write, and whose damaged content is never thrown away.</summary>
public sealed class SafeFile(string path)
{
    Condition condition;

    /// <summary>The failures logged since a step last worked: one refused again for the same reason is not told again.</summary>
    readonly HashSet<string> told = [];

    enum Condition { Sound, CopiedAside, MustNotBeTouched }

    public bool Exists => File.Exists(path);

    string BackupPath => path + ".bak";

    /// <summary>The file's content, or its backup's when it is damaged; null when there is nothing usable.</summary>
    /// <param name="parse">Returns null for a text that is damaged.</param>
    public T? Read<T>(Func<string, T?> parse) where T : class
    {
        condition = Condition.Sound;
        if (!Exists)
            return null;
        if (TryParse(path, parse) is { } content)
            return content;
        SetAside();
        return File.Exists(BackupPath) ? TryParse(BackupPath, parse) : null;
    }

    /// <summary>Replaces the content in one step. On failure it logs, leaves the old file intact and returns false.</summary>
    public bool Write(string text)
    {
        if (condition == Condition.MustNotBeTouched && !SetAside())
            return false;
        var written = Place($"write {path}", draft =>
        {
            using var stream = File.Create(draft);
            stream.Write(Encoding.UTF8.GetBytes(text));
            stream.Flush(flushToDisk: true);
        }, draft =>
        {
            // Damaged content must not take the place of a good backup.
            if (Exists && condition == Condition.Sound)
                File.Replace(draft, path, BackupPath);
            else
                File.Move(draft, path, overwrite: true);
        });
        if (written)
            condition = Condition.Sound;
        return written;
    }

    /// <summary>Keeps a copy of the present content under a name of its own, because it is damaged.</summary>
    public bool SetAside()
    {
        var aside = Enumerable.Range(1, int.MaxValue - 1).Select(n => $"{path}.damaged-{n}").First(name => !Path.Exists(name));
        var copied = Place($"set {path} aside",
            draft => File.Copy(path, draft, overwrite: true), draft => File.Move(draft, aside));
        if (copied)
            Log.Warning($"{path} is damaged; it was set aside as {aside}.");
        condition = copied ? Condition.CopiedAside : Condition.MustNotBeTouched;
        return copied;
    }

    /// <summary>Removes the file and its backup.</summary>
    public bool Delete() => Attempt($"delete {path}", () =>
    {
        foreach (var file in new[] { BackupPath, path }.Where(File.Exists))
            File.Delete(file);
        condition = Condition.Sound;
    });

    T? TryParse<T>(string file, Func<string, T?> parse) where T : class
    {
        var text = "";
        return Attempt($"read {file}", () => text = File.ReadAllText(file)) ? parse(text) : null;
    }

    /// <summary>Fills a draft, then moves it into place, so that a failure at any step leaves the rest as it was.</summary>
    bool Place(string what, Action<string> fill, Action<string> move)
    {
        var draft = path + ".tmp";
        var made = new List<string>();
        var placed = Attempt(what, () =>
        {
            MakeFolder(Path.GetDirectoryName(path)!, made);
            fill(draft);
            move(draft);
        });
        if (placed)
            return true;

        // On a full disk a torn draft holds on to the room that the next try needs.
        Disk.Try(() => File.Delete(draft));

        // Nothing is left of a failed write, not even its folder; one that has gained other files meanwhile stays.
        foreach (var folder in made)
            Disk.Try(() => Directory.Delete(folder, recursive: false));
        return false;
    }

    /// <param name="made">Gets the folders that were missing, the deepest first, even when making one fails.</param>
    static void MakeFolder(string folder, List<string> made)
    {
        for (var it = folder; it is not null && !Path.Exists(it); it = Path.GetDirectoryName(it))
            made.Add(it);
        Directory.CreateDirectory(folder);
    }

    bool Attempt(string what, Action action)
    {
        if (Disk.Try(action) is not { } failure)
        {
            told.Clear();
            return true;
        }
        var line = $"Could not {what}: {failure.Message}";
        if (told.Add(line))
            Log.Error(line);
        return false;
    }
}
