/*
 * Plays the sequence that follows a world's last level. NextWorld launches OPENLOCK, which waits
 * until wipe, dialogue and review are over, and then runs either Unlock for the next world or,
 * after the last one, Finale. Both change the save record as they go, and OPENLOCK saves it once
 * they are done. Unlock shakes the closed padlock, swaps it for the open one under a flash, lets
 * that fall and wipes to the new world.
 */
using Tumbletrail.Game.Audio;
using Tumbletrail.Game.Save;
using static Tumbletrail.Game.Screens.Common.ScreenTransitions;

namespace Tumbletrail.Game.Screens.Start;

// What follows a world's last level: the padlock that opens the next world, or the finale.
public sealed partial class StartUIManager
{
    const float RattleSeconds = 1.5f;
    const float RattleReach = 18;
    const float Swell = 0.1f;
    const float FlashSeconds = 0.15f;
    const float SwingSeconds = 1.3f;
    const float SwingDegrees = -10;
    const float FallSeconds = 0.5f;

    static readonly Vector2 Swing = new(80, 40);
    static readonly Vector2 Fall = new(0, -2000);

    public Node OpenLockScreen = null!;
    public Box OpenLockScreenLock = null!;
    public Box OpenLockScreenLockOpen = null!;

    /// <summary>The flash that hides the change from one padlock to the other.</summary>
    public Group OpenLockScreenBlendColor = null!;

    public Node endBox = null!;
    public Node LeaderboardInfoIcon = null!;

    public void ShowLeaderboardInfoIcon() => LeaderboardInfoIcon.Active = true;

    void NextWorld() => Launch(OPENLOCK(RattleSeconds));

    Steps OPENLOCK(float duration)
    {
        // The path reports from behind the wipe that shows it, and a last level is also when the review sheet comes up.
        var path = Level[Record.currentLevel].path;
        while (wiping || CCDialogController.Node.Active || review is { IsRunning: true })
            yield return Wait.Frame;

        // A path that the player has left meanwhile reports again when it is next shown.
        if (!path.IsLive)
            yield break;

        // With four worlds, 0 to 2 unlock the next one and 3 leads to the finale. Once
        // finalePlayed is set, finishing world 3 again only saves.
        if (Record.currentLevel < Level.Length - 1)
            yield return Wait.For(Unlock(Record.currentLevel + 1, duration));
        else if (!Record.finalePlayed)
            yield return Wait.For(Finale());
        SaveManager.Save();
        yield return Wait.Frame;
    }

    Steps Unlock(int world, float duration)
    {
        yield return Wait.For(RattlePadlock(duration));
        SoundManager.Play("pop", 1);
        // SetWorldButtons reads this flag to hide the lock and colour the icon, so it has to be
        // set before that call.
        Record.level[world].enabled = true;
        SetWorldButtons();
        yield return Wait.For(DropPadlock());

        yield return Wait.For(WipeToWorld(world));
        yield return Wait.For(CheckForDialog());
        if (world == World.Canyon.Index)
            FadeIn(LeaderboardInfo);
        ShowLeaderboardInfoIcon();
        yield return Wait.Frame;
    }

    Steps RattlePadlock(float duration)
    {
        ShowPadlock(open: false);
        OpenLockScreen.Active = true;
        // Shake and swell run side by side, and the wait below matches their length: 1.5 seconds,
        // then 0.15 for the flash.
        Launch(Shake(OpenLockScreenLock, duration, RattleReach));
        Launch(ScaleOverTime(OpenLockScreenLock, Swell, duration));
        yield return Wait.Seconds(duration);
        yield return Wait.For(SetAlphaOverTime(OpenLockScreenBlendColor, FlashSeconds));
    }

    Steps DropPadlock()
    {
        var padlock = OpenLockScreenLockOpen;
        // Swing and fall move the padlock away, so its place is kept here and restored at the end
        // for the next unlock.
        var place = padlock.AnchoredPosition;
        padlock.LocalScale = new(1 + Swell);
        ShowPadlock(open: true);

        // Launched without waiting, so that the padlock moves and turns at the same time; the fall
        // begins only after both have ended.
        var swing = Launch(MoveOverTime(padlock, Swing, SwingSeconds, linear: true));
        yield return Wait.For(RotateOverTime(padlock, SwingDegrees, SwingSeconds));
        yield return Wait.For(swing);
        yield return Wait.For(MoveOverTime(padlock, Fall, FallSeconds, linear: false));

        OpenLockScreen.Active = false;
        OpenLockScreenLock.LocalScale = Vector3.One;
        (padlock.LocalRotation, padlock.AnchoredPosition) = (0, place);
    }

    void ShowPadlock(bool open)
    {
        (OpenLockScreenLockOpen.Active, OpenLockScreenLock.Active) = (open, !open);
        OpenLockScreenBlendColor.Alpha = 0;
    }

    Steps Finale()
    {
        yield return Wait.For(WipeToWorld(World.Jungle.Index));
        yield return Wait.For(CCDialogController.PlayDialog(Chapter.Finale));
        // Set only after the dialogue has ended, so a finale that is stopped before that can play
        // again.
        Record.finalePlayed = true;
        yield return Wait.For(CheckForReview());
        endBox.Active = true;
        yield return Wait.Frame;
    }
}
