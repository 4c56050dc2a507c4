using System.Text;
using Tumbletrail.Game.Platform;
using Tumbletrail.Game.Services;

namespace Tumbletrail.Game.Save;

/// <summary>Keeps the record in a saved game of the games service.</summary>
/// <remarks>Every request to the service has its deadline, past which it counts as failed and its answer is dropped.</remarks>
public sealed class AndroidCloudSave(string filename) : ICloudSave
{
    static ISavedGamesClient Client => GameRun.Platform.SavedGames;

    public Steps Save(string data, Action<bool>? done = null)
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
                Log.Info("Saved Game to the cloud!");
            done?.Invoke(written);
        });
        yield return Wait.Frame;
    }

    public Steps Load(Action<bool>? done = null)
    {
        // A load that fills a gap must not replace a record that came meanwhile, which may already have been played.
        var load = new LoadRequest(done ?? (_ => { }), SaveManager.data is not null);
        Open(filename, "[LOADING] something went wrong while opening the cloud!", load.Done, game =>
            Client.Read(game, Deadline.For($"the read of {filename}", (SavedGameStatus.InternalError, Array.Empty<byte>()),
                (status, bytes) => OnRead(status, bytes, load))));
        yield return Wait.Frame;
    }

    public Steps Delete(Action<bool>? done = null)
    {
        Client.Open(filename, Deadline.For($"the open of {filename}", (SavedGameStatus.InternalError, new SavedGame(filename)),
            (SavedGameStatus status, SavedGame game) => DeleteSavedGame(status, game, done)));
        yield return Wait.Frame;
    }

    /// <summary>A failed open for a deletion is not worth a word: the stored game is then as it was.</summary>
    public void DeleteSavedGame(SavedGameStatus status, SavedGame game, Action<bool>? done = null)
    {
        if (status == SavedGameStatus.Success)
        {
            Client.Delete(game);
            SaveManager.data = new();
        }
        done?.Invoke(status == SavedGameStatus.Success);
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
        load.Done(true);
    }

    static void Write(string name, byte[] bytes, TimeSpan playedTime, Action<bool> done) =>
        Open(name, "something went wrong while opening the cloud!", done, game =>
        {
            var description = string.Create(Application.Culture, $"Saved game at {Clock.LocalNow.DateTime:G}");
            Client.Commit(game, new(playedTime, description), bytes, Deadline.For($"the commit of {name}",
                (SavedGameStatus.InternalError, game),
                (SavedGameStatus status, SavedGame _) => done(Succeeded(status, "something went wrong while saving the game!"))));
        });

    /// <param name="done">Told of a failed open, once <paramref name="complaint"/> has been logged.</param>
    static void Open(string name, string complaint, Action<bool> done, Action<SavedGame> opened) =>
        Client.Open(name, Deadline.For($"the open of {name}", (SavedGameStatus.InternalError, new SavedGame(name)),
            (SavedGameStatus status, SavedGame game) =>
            {
                if (Succeeded(status, complaint))
                    opened(game);
                else
                    done(false);
            }));

    static bool Succeeded(SavedGameStatus status, string complaint)
    {
        if (status != SavedGameStatus.Success)
            Log.Info(complaint);
        return status == SavedGameStatus.Success;
    }

    /// <param name="Replaces">Whether there was a record when the load was asked for.</param>
    sealed record LoadRequest(Action<bool> Done, bool Replaces);
}
