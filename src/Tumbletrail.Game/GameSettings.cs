using System.ComponentModel;

namespace Tumbletrail.Game;

/// <summary>What differs between installations of the game. Each is a setting of the same name.</summary>
public record GameSettings
{
    [Description("The save file's name without its extension, and the saved game's name in cloud mode. Default: savegame.")]
    public string Filename { get; init; } = "savegame";

    [Description("true keeps the record in the games service's store (cloud mode) instead of the save file. Default: false.")]
    public bool IsInstantApp { get; init; }
}
