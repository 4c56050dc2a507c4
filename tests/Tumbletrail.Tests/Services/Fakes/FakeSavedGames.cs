using Tumbletrail.Game.Platform;

namespace Tumbletrail.Tests.Services.Fakes;

/// <summary>Saved games in memory. The operation named by <see cref="Failing"/> fails.</summary>
sealed class FakeSavedGames : ISavedGamesClient
{
    public Dictionary<string, byte[]> Stored { get; } = [];
    public SavedGameUpdate? LastUpdate { get; private set; }
    public string? Failing { get; set; }

    /// <summary>Commits are stored but never answered, as by a service that has hung.</summary>
    public bool CommitHangs { get; set; }

    public void Open(string name, Action<SavedGameStatus, SavedGame> done) =>
        Application.Post(() => done(StatusOf(nameof(Open)), new(name)));

    public void Read(SavedGame game, Action<SavedGameStatus, byte[]> done) =>
        Application.Post(() => done(StatusOf(nameof(Read)),
            Failing is nameof(Read) ? [] : Stored.GetValueOrDefault(game.Name, [])));

    public void Commit(SavedGame game, SavedGameUpdate update, byte[] bytes, Action<SavedGameStatus, SavedGame> done)
    {
        if (Failing != nameof(Commit))
            (Stored[game.Name], LastUpdate) = (bytes, update);
        if (!CommitHangs)
            Application.Post(() => done(StatusOf(nameof(Commit)), game));
    }

    public void Delete(SavedGame game) => Stored.Remove(game.Name);

    SavedGameStatus StatusOf(string operation) => operation == Failing ? SavedGameStatus.InternalError : SavedGameStatus.Success;
}
