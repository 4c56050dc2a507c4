namespace Tumbletrail.Game.Platform;

public enum SavedGameStatus { Success, NotSignedIn, InternalError }

/// <summary>What the service tells of an opened saved game, and what names it in later requests.</summary>
public sealed record SavedGameMetadata(string Name);

/// <summary>The change to a saved game's metadata that goes with new bytes.</summary>
public sealed record SavedGameUpdate(TimeSpan PlayedTime, string Description);

/// <summary>The signed-in player's saved games.</summary>
public interface ISavedGamesClient
{
    /// <summary>Opens from the cache or the network; of two versions in conflict, the one played longer is kept.</summary>
    void Open(string name, Action<SavedGameStatus, SavedGameMetadata> done);

    /// <summary>A saved game that was never written reads as no bytes.</summary>
    void Read(SavedGameMetadata metadata, Action<SavedGameStatus, byte[]> done);

    void Commit(
        SavedGameMetadata metadata, SavedGameUpdate update, byte[] bytes, Action<SavedGameStatus, SavedGameMetadata> done);

    void Delete(SavedGameMetadata metadata);
}
