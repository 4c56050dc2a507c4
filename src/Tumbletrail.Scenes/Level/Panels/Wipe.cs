using Tumbletrail.Game;
using Tumbletrail.Game.Screens.Level;
using Tumbletrail.Scenes.Widgets;

namespace Tumbletrail.Scenes.Level.Panels;

/// <summary>The world's picture, which covers the screen while scenes change.</summary>
public static class Wipe
{
    public static Box Build(GameUIManager screen)
    {
        // Hidden until the first frame, by when the record is loaded and says which world this is.
        var vista = Ui.Picture(VistaOf(World.Jungle).Name).Named("Wipe").CatchingPointer().Hidden();
        return screen.TransitionImage = vista.With(new LevelTransition
        {
            bgContainer = vista,
            jungleImages = VistaOf(World.Jungle),
            canyonImages = VistaOf(World.Canyon),
            desertImages = VistaOf(World.Desert),
            oceanImages = VistaOf(World.Ocean),
        }).Box;
    }

    static Sprite VistaOf(World world) => Sprite.Named($"worlds/{world.Id}/vista");
}
