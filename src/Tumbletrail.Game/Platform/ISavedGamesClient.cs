namespace Tumbletrail.Game.Platform;

public enum SavedGameStatus { Success, NotSignedIn, InternalError }

/// <summary>An opened saved game.</summary>
public sealed record SavedGame(string Name);

/// <summary>What the service keeps beside a saved game's bytes.</summary>
public sealed record SavedGameUpdate(TimeSpan PlayedTime, string Description);

/// <summary>The signed-in player's saved games.</summary>
public interface ISavedGamesClient
{
    /// <summary>Opens from the cache or the network; of two versions in conflict, the one played longer is kept.</summary>
    void Open(string name, Action<SavedGameStatus, SavedGame> done);

    /// <summary>A saved game that was never written reads as no bytes.</summary>
    void Read(SavedGame game, Action<SavedGameStatus, byte[]> done);

    void Commit(SavedGame game, SavedGameUpdate update, byte[] bytes, Action<SavedGameStatus, SavedGame> done);

    void Delete(SavedGame game);
}
