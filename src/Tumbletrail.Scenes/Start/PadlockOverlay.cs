/*
 * Builds the hidden overlay for unlocking a world and hands its padlocks and cream fill to the
 * StartUIManager. Two WhileShown callbacks look after the emblem: showing the overlay picks the
 * next world's picture, and showing the open padlock lights it up.
 */
using Tumbletrail.Game;
using Tumbletrail.Game.Save;
using Tumbletrail.Game.Screens.Start;
using Tumbletrail.Scenes.Widgets;

namespace Tumbletrail.Scenes.Start;

/// <summary>The padlock that bursts open when a world is won, and lets the light in on the next world's emblem.</summary>
static class PadlockOverlay
{
    const float PadlockWidth = 440;
    const float PadlockAt = -300;

    static Color Unlit => Color.Hex(0x6a5470);

    public static Node Build(StartUIManager screen)
    {
        var emblem = Ui.Picture(EmblemOf(World.Canyon), 720).Colored(Unlit);
        screen.OpenLockScreenLock = Ui.Picture("ui/padlock", PadlockWidth).At(0, PadlockAt).Box;
        // Both padlocks have the same size and place, so swapping them looks like one lock
        // opening. Hiding the open one dims the emblem again for the next time.
        screen.OpenLockScreenLockOpen = Ui.Picture("ui/padlock-open", PadlockWidth).At(0, PadlockAt).Hidden().Box
            .With(new WhileShown(open => emblem.Color = open ? Color.White : Unlit));
        // Present from the start but invisible, until its group's alpha is raised.
        screen.OpenLockScreenBlendColor = Ui.Fill(Theme.Cream).Grouped(alpha: 0);
        return screen.OpenLockScreen = Ui.Layer("OpenLockScreen",
            Ui.Fill(Theme.Dimmer),
            Motion.Rays(1700).At(0, 120),
            emblem.At(0, 120).With(new WhileShown(ShowNextWorld)),
            screen.OpenLockScreenLock,
            screen.OpenLockScreenLockOpen,
            screen.OpenLockScreenBlendColor).CatchingPointer().Appearing(0.25f).Hidden();

        // Reads the record at each showing, since currentLevel may have changed since the build.
        // With currentLevel at 0 the emblem is that of World.At(1).
        void ShowNextWorld(bool shown)
        {
            if (shown)
                emblem.Sprite = Sprite.Named(EmblemOf(World.At(SaveManager.Record.currentLevel + 1)));
        }
    }

    static string EmblemOf(World world) => $"worlds/{world.Id}/emblem";
}
