using System.Text;
using Tumbletrail.Game.Platform;

namespace Tumbletrail.Game.Save;

/// <summary>Keeps the record in a saved game of the games service.</summary>
public sealed class AndroidCloudSave(string filename, Signal? DeleteSuccess) : ICloudSave
{
    static ISavedGamesClient Client => GameRun.Platform.SavedGames;

    public Steps Save(string data, Signal? callback)
    {
        Log.Info("inside Save 1");
        var playedTime = TimeSpan.FromSeconds(SaveManager.Record.timePlayed);
        Log.Info("inside Save 2");
        var bytes = Encoding.UTF8.GetBytes(data);
        Log.Info("inside Save 3");
        Log.Info($"BYTE DATA FOR SAVE : {bytes}");
        Write(filename, bytes, playedTime, () =>
        {
            Log.Info("Saved Game to the cloud!");
            callback?.Raise();
        });
        yield return Wait.Frame;
    }

    public Steps Load(Signal? callback)
    {
        Client.Open(filename, (status, game) =>
        {
            if (Succeeded(status, "[LOADING] something went wrong while opening the cloud!"))
                Client.Read(game, (status, bytes) => OnRead(status, bytes, callback));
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

    void OnRead(SavedGameStatus status, byte[] bytes, Signal? loaded)
    {
        if (!Succeeded(status, "[LOADING] something went wrong while loading the game data from the cloud!"))
            return;
        var text = Encoding.UTF8.GetString(bytes);
        Log.Info($"byte to String data: {text}");
        if ((bytes.Length == 0 ? new() : SaveDocument.Parse(text)) is { } record)
            Adopt(record, loaded);
        else
            SetAside(bytes, then: () => Adopt(new(), loaded));
    }

    /// <summary>A fresh record will be saved over the damaged one, so there is none until the copy is safe.</summary>
    void SetAside(byte[] damaged, Action then)
    {
        var aside = $"{filename}.damaged-{Clock.UtcNow.ToUnixTimeMilliseconds()}";
        Write(aside, damaged, TimeSpan.Zero, () =>
        {
            Log.Warning($"The saved game {filename} is damaged; it was set aside as {aside}.");
            then();
        });
    }

    static void Adopt(SaveData record, Signal? loaded)
    {
        record.playFirstTime = false;
        SaveManager.data = record;
        Log.Info("Loaded Game from the cloud");
        loaded?.Raise();
    }

    static void Write(string name, byte[] bytes, TimeSpan playedTime, Action written) => Client.Open(name, (status, game) =>
    {
        if (!Succeeded(status, "something went wrong while opening the cloud!"))
            return;
        var description = string.Create(Application.Culture, $"Saved game at {Clock.LocalNow.DateTime:G}");
        Client.Commit(game, new(playedTime, description), bytes, (status, _) =>
        {
            if (Succeeded(status, "something went wrong while saving the game!"))
                written();
        });
    });

    static bool Succeeded(SavedGameStatus status, string complaint)
    {
        if (status != SavedGameStatus.Success)
            Log.Info(complaint);
        return status == SavedGameStatus.Success;
    }
}
