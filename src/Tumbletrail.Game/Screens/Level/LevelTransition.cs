using Tumbletrail.Game.Save;

namespace Tumbletrail.Game.Screens.Level;

/// <summary>Shows the current world's picture on the wipe each time it becomes active.</summary>
public sealed class LevelTransition : Component
{
    public required Picture bgContainer;
    public required Sprite jungleImages, canyonImages, desertImages, oceanImages;

    int worldindex;

    protected override void OnEnable()
    {
        worldindex = SaveManager.data?.currentLevel ?? worldindex;
        Sprite[] pictures = [jungleImages, canyonImages, desertImages, oceanImages];
        bgContainer.Sprite = pictures.ElementAtOrDefault(worldindex) ?? bgContainer.Sprite;
    }
}
