namespace Tumbletrail.Game;

/// <summary>What differs between installations of the game. Each is a setting of the same name.</summary>
public record GameSettings
{
    /// <summary>The save file's name without its extension, and the name of the saved game in cloud mode.</summary>
    public string Filename { get; init; } = "savegame";

    /// <summary>Whether the record lives in the games service's store instead of a file.</summary>
    public bool IsInstantApp { get; init; }
}
