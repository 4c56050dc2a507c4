using Tumbletrail.Game;
using Tumbletrail.Game.Screens.Level;
using Tumbletrail.Scenes.Widgets;

namespace Tumbletrail.Scenes.Level.Panels;

/// <summary>The world's picture, which covers the screen while scenes change.</summary>
public static class Wipe
{
    /// <summary>How far the edge stands out from the picture, and how much of that is the post.</summary>
    const float EdgeWidth = 340, PostWidth = 130;

    const float PlantSize = 320;
    const float PlantSpacing = 96;

    /// <summary>Hidden until the first frame, by when the record is loaded and says which world this is.</summary>
    /// <remarks>A slide covers the box's own size, so the box takes in the edges, and they leave the screen too.</remarks>
    public static Box Build(GameUIManager screen, World world) =>
        screen.TransitionImage = Ui.Box("Wipe", Screen.Width + 2 * EdgeWidth, Screen.Height).Hidden()
            .Holding(Edge(world), Ui.Vista().CatchingPointer());

    /// <summary>A post like the HUD's bars, overgrown with the world's plants. The wipe only ever shows its left side.</summary>
    static Box Edge(World world)
    {
        var post = Ui.Picture($"worlds/{world.Id}/hud-top", Screen.Height).Pivoted(Anchor.Bottom).At(-PostWidth, 0).Turned(-90);
        var count = (int)(Screen.Height / PlantSpacing) + 1;
        var plants = Enumerable.Range(0, count).Select(i => Ui.Picture($"worlds/{world.Id}/sway-{i % 2}", PlantSize)
            .Pivoted(Anchor.Bottom).At(i % 3 * 30 - 10, PlantSpacing * (i - count / 2)).Turned(90 + 16 * MathF.Sin(i * 2.4f)));
        return Ui.Box("Edge", 0, 0).At(-Screen.Width / 2f, 0).Holding([.. plants, post]);
    }
}
