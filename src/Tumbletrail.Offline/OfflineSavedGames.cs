using System.Security.Cryptography;
using Tumbletrail.Game.Platform;

namespace Tumbletrail.Offline;

/// <summary>Saved games as files in a folder of their own. With one copy of each, there is never a conflict.</summary>
/// <remarks>Their files are read and written on the store's worker, since the game must not wait for a disk.</remarks>
sealed class OfflineSavedGames(string dataDirectory, OfflineGames games, FileWorker worker) : ISavedGamesClient
{
    // Touched only on the worker.
    readonly Dictionary<string, JsonFile<Entry>> files = [];

    public void Open(string name, Action<SavedGameStatus, SavedGame> done) =>
        Application.Post(() => done(games.IsSignedIn ? SavedGameStatus.Success : SavedGameStatus.NotSignedIn, new(name)));

    public void Read(SavedGame game, Action<SavedGameStatus, byte[]> done) =>
        worker.Do(() => FileOf(game).Content?.Bytes ?? [], bytes => done(SavedGameStatus.Success, bytes));

    public void Commit(SavedGame game, SavedGameUpdate update, byte[] bytes, Action<SavedGameStatus, SavedGame> done) =>
        worker.Do(() => FileOf(game).Store(new(update.Description, update.PlayedTime, ChecksumOf(bytes), bytes)),
            stored => done(stored ? SavedGameStatus.Success : SavedGameStatus.InternalError, game));

    public void Delete(SavedGame game) => worker.Do(() => FileOf(game).Delete());

    static string ChecksumOf(byte[] bytes) => Convert.ToHexStringLower(SHA256.HashData(bytes));

    JsonFile<Entry> FileOf(SavedGame game) => files.GetValueOrDefault(game.Name) ?? (files[game.Name] =
        new(Path.Combine(dataDirectory, "saved-games", game.Name + ".json"), entry => entry.Checksum == ChecksumOf(entry.Bytes)));

    sealed record Entry(string Description, TimeSpan PlayedTime, string Checksum, byte[] Bytes);
}
