using System.Text;
using Tumbletrail.Game.Platform;
using Tumbletrail.Game.Services;

namespace Tumbletrail.Game.Save;

/// <summary>Keeps the record in a saved game of the games service.</summary>
/// <remarks>Every request to the service has its deadline, past which it counts as failed and its answer is dropped.</remarks>
public sealed class AndroidCloudSave : ICloudSave
{
    /// <summary>The saved game's name.</summary>
    public readonly string filename;

    /// <summary>Raised by every deletion that went through, whoever asked for it.</summary>
    public readonly Signal? DeleteSuccess;

    public AndroidCloudSave(string filename, Signal? DeleteSuccess) =>
        (this.filename, this.DeleteSuccess) = (filename, DeleteSuccess);

    static ISavedGamesClient Client => GameRun.Platform.SavedGames;

    public Steps Save(string data, Signal? callback, Action<bool>? done = null)
    {
        Log.Info("inside Save 1");
        var playedTime = TimeSpan.FromSeconds(SaveManager.Record.timePlayed);
        Log.Info("inside Save 2");
        var bytes = Encoding.UTF8.GetBytes(data);
        Log.Info("inside Save 3");
        Log.Info($"BYTE DATA FOR SAVE : {bytes}");
        Write(filename, bytes, playedTime, written =>
        {
            if (written)
            {
                Log.Info("Saved Game to the cloud!");
                callback?.Raise();
            }
            done?.Invoke(written);
        });
        yield return Wait.Frame;
    }

    public Steps Load(Signal? callback, Action<bool>? done = null)
    {
        // A load that fills a gap must not replace a record that came meanwhile, which may already have been played.
        var load = new LoadRequest(callback, done ?? (_ => { }), SaveManager.data is not null);
        Open(filename, "[LOADING] something went wrong while opening the cloud!", load.Done, metadata =>
            Client.Read(metadata, Deadline.For($"the read of {filename}", (SavedGameStatus.InternalError, Array.Empty<byte>()),
                (status, bytes) => OnRead(status, bytes, load))));
        yield return Wait.Frame;
    }

    /// <param name="callback">Not raised: the deletion raises <see cref="DeleteSuccess"/>, which the store was made with.</param>
    public Steps Delete(Signal? callback, Action<bool>? done = null)
    {
        Client.Open(filename, Deadline.For($"the open of {filename}", Unopened(filename),
            (SavedGameStatus status, SavedGameMetadata metadata) =>
            {
                DeleteSavedGame(status, metadata);
                done?.Invoke(status == SavedGameStatus.Success);
            }));
        yield return Wait.Frame;
    }

    /// <summary>A failed open for a deletion is not worth a word: the stored game is then as it was.</summary>
    public void DeleteSavedGame(SavedGameStatus status, SavedGameMetadata metadata)
    {
        if (status != SavedGameStatus.Success)
            return;
        Client.Delete(metadata);
        SaveManager.data = new();
        DeleteSuccess?.Raise();
    }

    void OnRead(SavedGameStatus status, byte[] bytes, LoadRequest load)
    {
        if (!Succeeded(status, "[LOADING] something went wrong while loading the game data from the cloud!"))
        {
            load.Done(false);
            return;
        }
        var text = Encoding.UTF8.GetString(bytes);
        Log.Info($"byte to String data: {text}");
        if ((bytes.Length == 0 ? new() : SaveDocument.Parse(text)) is { } record)
            Adopt(record, load);
        else
            SetAside(bytes, load);
    }

    /// <summary>A fresh record will be saved over the damaged one, so there is none until the copy is safe.</summary>
    void SetAside(byte[] damaged, LoadRequest load)
    {
        var aside = $"{filename}.damaged-{Clock.UtcNow.ToUnixTimeMilliseconds()}";
        Write(aside, damaged, TimeSpan.Zero, written =>
        {
            if (!written)
            {
                load.Done(false);
                return;
            }
            Log.Warning($"The saved game {filename} is damaged; it was set aside as {aside}.");
            Adopt(new(), load);
        });
    }

    static void Adopt(SaveData record, LoadRequest load)
    {
        if (!load.Replaces && SaveManager.data is not null)
        {
            Log.Info("A record came from the cloud meanwhile, and it stays.");
            load.Done(false);
            return;
        }
        record.playFirstTime = false;
        SaveManager.data = record;
        Log.Info("Loaded Game from the cloud");
        load.Callback?.Raise();
        load.Done(true);
    }

    static void Write(string name, byte[] bytes, TimeSpan playedTime, Action<bool> done) =>
        Open(name, "something went wrong while opening the cloud!", done, metadata =>
        {
            var description = string.Create(Application.Culture, $"Saved game at {Clock.LocalNow.DateTime:G}");
            Client.Commit(metadata, new(playedTime, description), bytes, Deadline.For($"the commit of {name}",
                (SavedGameStatus.InternalError, metadata),
                (SavedGameStatus status, SavedGameMetadata _) =>
                    done(Succeeded(status, "something went wrong while saving the game!"))));
        });

    /// <param name="done">Told of a failed open, once <paramref name="complaint"/> has been logged.</param>
    static void Open(string name, string complaint, Action<bool> done, Action<SavedGameMetadata> opened) =>
        Client.Open(name, Deadline.For($"the open of {name}", Unopened(name),
            (SavedGameStatus status, SavedGameMetadata metadata) =>
            {
                if (Succeeded(status, complaint))
                    opened(metadata);
                else
                    done(false);
            }));

    /// <summary>What an open that missed its deadline counts as.</summary>
    static (SavedGameStatus, SavedGameMetadata) Unopened(string name) => (SavedGameStatus.InternalError, new(name));

    static bool Succeeded(SavedGameStatus status, string complaint)
    {
        if (status != SavedGameStatus.Success)
            Log.Info(complaint);
        return status == SavedGameStatus.Success;
    }

    /// <param name="Callback">The scene's event, raised when the stored record has taken the place of the one in play.</param>
    /// <param name="Replaces">Whether there was a record when the load was asked for.</param>
    sealed record LoadRequest(Signal? Callback, Action<bool> Done, bool Replaces);
}
