using System.Security.Cryptography;
using Tumbletrail.Game.Platform;

namespace Tumbletrail.Offline;

/// <summary>Saved games as files in a folder of their own. With one copy of each, there is never a conflict.</summary>
/// <remarks>Their files are read and written on the store's worker, since the game must not wait for a disk.</remarks>
sealed class OfflineSavedGames(string dataDirectory, OfflineGames games, FileWorker worker) : ISavedGamesClient
{
    // Touched only on the worker.
    readonly Dictionary<string, JsonFile<Entry>> files = [];

    public void Open(string name, Action<SavedGameStatus, SavedGameMetadata> done) =>
        Application.Post(() => done(games.IsSignedIn ? SavedGameStatus.Success : SavedGameStatus.NotSignedIn, new(name)));

    public void Read(SavedGameMetadata metadata, Action<SavedGameStatus, byte[]> done) =>
        worker.Do(() => FileOf(metadata).Content?.Bytes ?? [], bytes => done(SavedGameStatus.Success, bytes));

    public void Commit(
        SavedGameMetadata metadata, SavedGameUpdate update, byte[] bytes, Action<SavedGameStatus, SavedGameMetadata> done) =>
        worker.Do(() => FileOf(metadata).Store(new(update.Description, update.PlayedTime, ChecksumOf(bytes), bytes)),
            stored => done(stored ? SavedGameStatus.Success : SavedGameStatus.InternalError, metadata));

    public void Delete(SavedGameMetadata metadata) => worker.Do(() => FileOf(metadata).Delete());

    static string ChecksumOf(byte[] bytes) => Convert.ToHexStringLower(SHA256.HashData(bytes));

    JsonFile<Entry> FileOf(SavedGameMetadata metadata) => files.GetValueOrDefault(metadata.Name) ?? (files[metadata.Name] = new(
        Path.Combine(dataDirectory, "saved-games", metadata.Name + ".json"), entry => entry.Checksum == ChecksumOf(entry.Bytes)));

    sealed record Entry(string Description, TimeSpan PlayedTime, string Checksum, byte[] Bytes);
}
