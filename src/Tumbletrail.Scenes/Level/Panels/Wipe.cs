using Tumbletrail.Game.Screens.Level;
using Tumbletrail.Scenes.Widgets;

namespace Tumbletrail.Scenes.Level.Panels;

/// <summary>The world's picture, which covers the screen while scenes change.</summary>
public static class Wipe
{
    /// <summary>Hidden until the first frame, by when the record is loaded and says which world this is.</summary>
    public static Box Build(GameUIManager screen) =>
        screen.TransitionImage = Ui.Vista().Named("Wipe").CatchingPointer().Hidden().Box;
}
