using System.Text;
using Tumbletrail.Game.Platform;

namespace Tumbletrail.Game.Save;

/// <summary>Keeps the record in a saved game of the games service.</summary>
public sealed class AndroidCloudSave(string filename, Signal? DeleteSuccess) : ICloudSave
{
    static ISavedGamesClient Client => GameRun.Platform.SavedGames;

    public Steps Save(string data, Signal? callback, Action<bool>? answered = null)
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
            answered?.Invoke(written);
        });
        yield return Wait.Frame;
    }

    public Steps Load(Signal? callback, Action<bool>? answered = null)
    {
        // A load that fills a gap must not replace a record that came meanwhile, which may already have been played.
        var replaces = SaveManager.data is not null;
        var load = new LoadRequest(callback, answered ?? (_ => { }), replaces);
        Client.Open(filename, (status, game) =>
        {
            if (Succeeded(status, "[LOADING] something went wrong while opening the cloud!"))
                Client.Read(game, (status, bytes) => OnRead(status, bytes, load));
            else
                load.Answered(false);
        });
        yield return Wait.Frame;
    }

    public Steps Delete(Signal? callback)
    {
        Client.Open(filename, DeleteSavedGame);
        yield return Wait.Frame;
    }

    public void DeleteSavedGame(SavedGameStatus status, SavedGame game)
    {
        if (status != SavedGameStatus.Success)
            return;
        Client.Delete(game);
        SaveManager.data = new();
        DeleteSuccess?.Raise();
    }

    void OnRead(SavedGameStatus status, byte[] bytes, LoadRequest load)
    {
        if (!Succeeded(status, "[LOADING] something went wrong while loading the game data from the cloud!"))
        {
            load.Answered(false);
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
                load.Answered(false);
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
            load.Answered(true);
            return;
        }
        record.playFirstTime = false;
        SaveManager.data = record;
        Log.Info("Loaded Game from the cloud");
        load.Loaded?.Raise();
        load.Answered(true);
    }

    static void Write(string name, byte[] bytes, TimeSpan playedTime, Action<bool> answered) => Client.Open(name, (status, game) =>
    {
        if (!Succeeded(status, "something went wrong while opening the cloud!"))
        {
            answered(false);
            return;
        }
        var description = string.Create(Application.Culture, $"Saved game at {Clock.LocalNow.DateTime:G}");
        Client.Commit(game, new(playedTime, description), bytes,
            (status, _) => answered(Succeeded(status, "something went wrong while saving the game!")));
    });

    static bool Succeeded(SavedGameStatus status, string complaint)
    {
        if (status != SavedGameStatus.Success)
            Log.Info(complaint);
        return status == SavedGameStatus.Success;
    }

    /// <param name="Replaces">Whether there was a record when the load was asked for.</param>
    sealed record LoadRequest(Signal? Loaded, Action<bool> Answered, bool Replaces);
}
