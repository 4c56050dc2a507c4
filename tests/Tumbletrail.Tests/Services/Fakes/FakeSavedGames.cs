using Tumbletrail.Game.Platform;

namespace Tumbletrail.Tests.Services.Fakes;

/// <summary>Saved games in memory. The operation named by <see cref="Failing"/> fails.</summary>
sealed class FakeSavedGames : ISavedGamesClient
{
    readonly List<Action> held = [];

    public Dictionary<string, byte[]> Stored { get; } = [];
    public SavedGameUpdate? LastUpdate { get; private set; }
    public string? Failing { get; set; }

    /// <summary>The operation named here does its work but is not answered, as by a service that has hung.</summary>
    public string? Hanging { get; set; }

    /// <inheritdoc cref="FakeGames.AnswersInCall"/>
    public bool AnswersInCall { get; set; }

    /// <summary>Gives the answers that were held back, as a service does that wakes up again.</summary>
    public void ReleaseHeld()
    {
        held.ForEach(Application.Post);
        held.Clear();
    }

    public void Open(string name, Action<SavedGameStatus, SavedGameMetadata> done) =>
        Answer(nameof(Open), () => done(StatusOf(nameof(Open)), new(name)));

    public void Read(SavedGameMetadata metadata, Action<SavedGameStatus, byte[]> done)
    {
        var bytes = Failing is nameof(Read) ? [] : Stored.GetValueOrDefault(metadata.Name, []);
        Answer(nameof(Read), () => done(StatusOf(nameof(Read)), bytes));
    }

    public void Commit(
        SavedGameMetadata metadata, SavedGameUpdate update, byte[] bytes, Action<SavedGameStatus, SavedGameMetadata> done)
    {
        if (Failing != nameof(Commit))
            (Stored[metadata.Name], LastUpdate) = (bytes, update);
        Answer(nameof(Commit), () => done(StatusOf(nameof(Commit)), metadata));
    }

    public void Delete(SavedGameMetadata metadata) => Stored.Remove(metadata.Name);

    void Answer(string operation, Action answer)
    {
        if (operation == Hanging)
            held.Add(answer);
        else if (AnswersInCall)
            answer();
        else
            Application.Post(answer);
    }

    SavedGameStatus StatusOf(string operation) => operation == Failing ? SavedGameStatus.InternalError : SavedGameStatus.Success;
}
