using Orvik.Core;
using static Tumbletrail.Game.Training.Motions;

namespace Tumbletrail.Game.Training;

// The first hints: the hero, the stick and how it turns him.
public sealed partial class Training
{
    /// <summary>The hero's angle throughout the hints.</summary>
    public const float FacingDown = 180;

    /// <summary>A pointer's scale while it touches the screen.</summary>
    public const float Pressed = 0.7f;

    const float Dimmed = 0.8f;
    const float Swing = 35;
    const float FaintArrow = 0.1f;

    public Picture playerRoundabout = null!;
    public Picture arrow = null!;

    // Three pointers, each with the stick drawing that appears under it.
    public Picture pointerImg = null!;
    public Box pointerRectTransform = null!;
    public Group joystickCanvasGroup = null!;
    public Picture pointerImg2 = null!;
    public Box pointerRectTransform2 = null!;
    public Group joystickCanvasGroup2 = null!;
    public Picture pointerImg3 = null!;
    public Box pointerRectTransform3 = null!;
    public Group joystickCanvasGroup3 = null!;

    /// <summary>The first drawing's knob, which turns about the middle of the stick.</summary>
    public Box joystickRectTransform = null!;

    /// <summary>The pointer that rides on that knob.</summary>
    public Node joystickPointer = null!;

    /// <summary>Where the first pointer waits, below the screen.</summary>
    public static Vector2 PointerEntrance => new(0, -1400);

    public Steps HidePointerAndJoystick(Picture pointer, Box pointerRect, Group joystick)
    {
        Launch(Fade(joystick, 1, 0, 0.3f, EASE.SmoothStop, after: 0.3f));
        yield return Run(Scale(pointerRect, Pressed, 1, 0.5f, EASE.SmoothStop2));
        yield return Wait.Seconds(0.1f);
        yield return Run(Fade(pointer, 1, 0, 0.3f, EASE.SmoothStop, after: 0.2f));
    }

    public Steps ShowPointerAndJoystick(Picture pointer, Box pointerRect, Group joystick)
    {
        yield return Run(Fade(pointer, 0, 1, 0.3f, EASE.SmoothStop));
        yield return Wait.Seconds(0.4f);
        Launch(Fade(joystick, 0, 1, 0.3f, EASE.SmoothStop, after: 0.3f));
        yield return Run(Scale(pointerRect, 1, Pressed, 0.4f, EASE.SmoothStop3));
    }

    /// <summary>The field dims, so that the hero stands out.</summary>
    Steps Phase1()
    {
        phase_finished = false;
        yield return Run(Fade(trainingContainerImage, 0, Dimmed, 0.5f, EASE.SmoothStop2));
        MarkShown();
    }

    /// <summary>A pointer slides in and presses, and the stick appears under it.</summary>
    Steps Phase2()
    {
        phase_finished = false;
        yield return Run(Move(pointerRectTransform, PointerEntrance, Vector2.Zero, 1.5f, EASE.SmoothStop));
        yield return Wait.Seconds(0.3f);
        Launch(Fade(joystickCanvasGroup, 0, 1, 0.3f, EASE.SmoothStop, after: 0.15f));
        yield return Run(Scale(pointerRectTransform, 1, Pressed, 0.2f, EASE.SmoothStop3));
        MarkShown();
    }

    /// <summary>The stick appears wherever the finger presses.</summary>
    Steps Phase3()
    {
        phase_finished = false;
        yield return Run(HidePointerAndJoystick(pointerImg, pointerRectTransform, joystickCanvasGroup));
        yield return Wait.Seconds(0.1f);
        yield return Run(ShowPointerAndJoystick(pointerImg2, pointerRectTransform2, joystickCanvasGroup2));
        yield return Wait.Seconds(0.2f);
        yield return Run(HidePointerAndJoystick(pointerImg2, pointerRectTransform2, joystickCanvasGroup2));
        yield return Wait.Seconds(0.1f);
        yield return Run(ShowPointerAndJoystick(pointerImg3, pointerRectTransform3, joystickCanvasGroup3));
        yield return Wait.Seconds(0.2f);
        yield return Run(HidePointerAndJoystick(pointerImg3, pointerRectTransform3, joystickCanvasGroup3));
        yield return Wait.Seconds(0.1f);
        yield return Run(ShowPointerAndJoystick(pointerImg, pointerRectTransform, joystickCanvasGroup));
        yield return Wait.Seconds(0.1f);
        MarkShown();
    }

    /// <summary>The knob swings to and fro, and the hero turns with it.</summary>
    Steps Phase4()
    {
        phase_finished = false;
        yield return Run(Fade(playerRoundabout, 0, 1, 1, EASE.SmoothStop2));
        Show(joystickPointer);
        Hide(pointerRectTransform);
        yield return Run(Repeat(Cycle, until: () => trigger_5));
        playerRectTransform.LocalRotation = FacingDown;
        Launch(Fade(arrow, 0, FaintArrow, 0.5f, EASE.SmoothStop));

        Steps Cycle()
        {
            yield return TurnBoth(0, Swing, 1);
            yield return TurnBoth(Swing, -Swing, 2);
            yield return TurnBoth(-Swing, 0, 1);
            yield return Wait.Seconds(0.5f);
            MarkShown();
        }

        Wait TurnBoth(float from, float to, float seconds)
        {
            Launch(Turn(joystickRectTransform, from, to, seconds, EASE.SmoothStop2));
            return Run(Turn(playerRectTransform, FacingDown + from, FacingDown + to, seconds, EASE.SmoothStop2));
        }
    }
}
