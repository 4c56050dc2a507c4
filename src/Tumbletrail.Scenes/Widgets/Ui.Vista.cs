using Tumbletrail.Game;
using Tumbletrail.Game.Screens.Level;

namespace Tumbletrail.Scenes.Widgets;

public static partial class Ui
{
    /// <summary>The landscape of whichever world the player is in when the picture is switched on.</summary>
    public static Picture Vista()
    {
        var vista = Picture(VistaOf(World.Jungle).Name);
        return vista.With(new LevelTransition
        {
            bgContainer = vista,
            jungleImages = VistaOf(World.Jungle),
            canyonImages = VistaOf(World.Canyon),
            desertImages = VistaOf(World.Desert),
            oceanImages = VistaOf(World.Ocean),
        });
    }

    static Sprite VistaOf(World world) => Sprite.Named($"worlds/{world.Id}/vista");
}
