using Tumbletrail.Game.Screens.Start;
using Tumbletrail.Scenes.Widgets;

namespace Tumbletrail.Scenes.Start;

/// <summary>The padlock that bursts open when a world is won.</summary>
static class PadlockOverlay
{
    const float PadlockWidth = 520;

    public static Node Build(StartUIManager screen) => screen.OpenLockScreen = Ui.Layer("OpenLockScreen",
        Ui.Fill(Theme.Dimmer),
        Motion.Rays(1500),
        screen.OpenLockScreenLock = Ui.Picture("ui/padlock", PadlockWidth).Box,
        screen.OpenLockScreenLockOpen = Ui.Picture("ui/padlock-open", PadlockWidth).Hidden().Box,
        screen.OpenLockScreenBlendColor = Ui.Fill(Theme.Cream).Grouped(alpha: 0)).CatchingPointer().Appearing(0.25f).Hidden();
}
