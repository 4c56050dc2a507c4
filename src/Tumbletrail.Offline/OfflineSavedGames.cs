using System.Security.Cryptography;
using Tumbletrail.Game.Platform;

namespace Tumbletrail.Offline;

/// <summary>Saved games as files in a folder of their own. With one copy of each, there is never a conflict.</summary>
sealed class OfflineSavedGames(string dataDirectory, OfflineGames games) : ISavedGamesClient
{
    readonly Dictionary<string, JsonFile<Entry>> files = [];

    public void Open(string name, Action<SavedGameStatus, SavedGame> done) =>
        Application.Post(() => done(games.IsSignedIn ? SavedGameStatus.Success : SavedGameStatus.NotSignedIn, new(name)));

    public void Read(SavedGame game, Action<SavedGameStatus, byte[]> done) =>
        Application.Post(() => done(SavedGameStatus.Success, FileOf(game).Content?.Bytes ?? []));

    public void Commit(SavedGame game, SavedGameUpdate update, byte[] bytes, Action<SavedGameStatus, SavedGame> done)
    {
        // Written at once, in case this frame is the run's last.
        var stored = FileOf(game).Store(new(update.Description, update.PlayedTime, ChecksumOf(bytes), bytes));
        Application.Post(() => done(stored ? SavedGameStatus.Success : SavedGameStatus.InternalError, game));
    }

    public void Delete(SavedGame game) => FileOf(game).Delete();

    static string ChecksumOf(byte[] bytes) => Convert.ToHexStringLower(SHA256.HashData(bytes));

    JsonFile<Entry> FileOf(SavedGame game) => files.GetValueOrDefault(game.Name) ?? (files[game.Name] =
        new(Path.Combine(dataDirectory, "saved-games", game.Name + ".json"), entry => entry.Checksum == ChecksumOf(entry.Bytes)));

    sealed record Entry(string Description, TimeSpan PlayedTime, string Checksum, byte[] Bytes);
}
