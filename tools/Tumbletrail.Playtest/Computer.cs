using System.Globalization;
using Tumbletrail.Game;
using Tumbletrail.Game.Save;

namespace Tumbletrail.Playtest;

/// <summary>What outlasts a run: a data directory of its own, a clock and the settings. Start two games on one to test a restart.</summary>
public sealed class Computer : IDisposable
{
    public string DataDirectory { get; } = Directory.CreateTempSubdirectory("tumbletrail-").FullName;
    public ManualTime Time { get; } = new();
    public GameSettings Settings { get; init; } = new();
    public CultureInfo Culture { get; init; } = CultureInfo.GetCultureInfo("en-US");

    public string SavePath => Path.Combine(DataDirectory, Settings.Filename + ".json");

    /// <summary>The record as the local save file holds it.</summary>
    public SaveData? StoredRecord => File.Exists(SavePath) ? SaveDocument.Parse(File.ReadAllText(SavePath)) : null;

    /// <summary>Leaves a prepared local save file for the next run to find.</summary>
    public Computer WithSave(Action<SaveData> prepare)
    {
        var record = new SaveData();
        prepare(record);
        File.WriteAllText(SavePath, SaveDocument.Write(record));
        return this;
    }

    public void Dispose() => Directory.Delete(DataDirectory, recursive: true);
}
