using System.Globalization;
using Tumbletrail.Game;
using Tumbletrail.Game.Platform;
using Tumbletrail.Game.Save;
using Tumbletrail.Offline;

namespace Tumbletrail.Playtest;

/// <summary>What outlasts a run: a data directory, a clock and the settings. Two games on one make a restart.</summary>
public sealed class Computer : IDisposable
{
    /// <param name="brandNew">Whether the consent form is still to be answered. It covers whatever opens first.</param>
    public Computer(bool brandNew = false)
    {
        if (!brandNew)
            OfflineConsent.Remember(DataDirectory, mayShowWorld: true);
    }

    public string DataDirectory { get; } = Directory.CreateTempSubdirectory("tumbletrail-").FullName;
    public ManualTime Time { get; } = new();
    public GameSettings Settings { get; init; } = new();
    public CultureInfo Culture { get; init; } = CultureInfo.GetCultureInfo("en-US");

    /// <summary>Puts fakes in the place of some of the real services.</summary>
    public Func<PlatformClients, PlatformClients> Substitute { get; set; } = real => real;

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
