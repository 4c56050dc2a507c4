using Tumbletrail.Game.Save;

namespace Tumbletrail.Game.Screens.Start;

/// <summary>What the start screen plays for one world.</summary>
/// <param name="Story">The dialogue that opens the world.</param>
/// <param name="ReviewFrontier">The frontier at which the player is asked for a review.</param>
sealed record Chapter(string Music, float Volume, string Story, int ReviewFrontier = World.LevelCount)
{
    public const string Finale = "NewHorizon";

    static readonly Chapter[] ByWorld =
    [
        new("jungleWorldBgMusic", 0.1f, "StoryStart"),
        new("canyonWorldBgMusic", 0.25f, "CanyonStart"),
        new("desertWorldBgMusic", 0.2f, "DesertStart"),
        new("oceanWorldBgMusic", 0.2f, "OceanStart", ReviewFrontier: 21),
    ];

    public static Chapter Current => ByWorld[World.At(SaveManager.Record.currentLevel).Index];
}
