/*
 * Plays the lesson's hints for shooting and for the ball indicator, then fades the dimmer out. A
 * tap that begins a new line launches the matching routine through Advance; the routine clears
 * phase_finished and, once its hint has played through, calls MarkShown so that the next line may
 * come. The two shooting hints keep repeating until the tap that launches their successor sets
 * trigger_6 or trigger_55, and tidy up after that successor has been launched.
 */
using Orvik.Core;
using static Tumbletrail.Game.Training.Motions;

namespace Tumbletrail.Game.Training;

// The later hints: the two ways to shoot, and the ball indicator.
public sealed partial class Training
{
    /// <summary>The swipe pointer's scale while it hovers.</summary>
    public const float Lifted = 1.3f;

    /// <summary>The hero's picture with his mouth open.</summary>
    public Node playerOpen = null!;

    public Node ballContainer = null!;
    public Box ballRectTransform = null!;
    public Picture pointerHeroImg = null!;
    public Box pointerHeroRectTransform = null!;
    public Node IndicatorOutside = null!;
    public Group IndicatorOutsideImg = null!;
    public Box IndicatorOutsideRectTransform = null!;
    public Node IndicatorHero = null!;
    public Group IndicatorHeroImg = null!;

    public static Vector2 SwipeStart => new(0, -215);
    public static Vector2 IndicatorEntrance => new(0, -786);

    /// <summary>
    /// Both shooting hints fire the ball downwards from here, y growing upwards: from -70 to -2500
    /// in Phase5, and to -2400 in Phase55.
    /// </summary>
    static Vector2 Muzzle => new(0, -70);

    /// <summary>A tap shoots.</summary>
    public Steps Phase5()
    {
        // Has to be false before MarkShown is reached, which otherwise returns at once; it also
        // ends the pulsing of the text cursor.
        phase_finished = false;
        Launch(Fade(joystickCanvasGroup, 1, 0, 0.5f, EASE.SmoothStop2));
        Launch(Fade(playerRoundabout, 1, 0, 0.5f, EASE.SmoothStop2));
        Launch(Scale(pointerRectTransform, Pressed, 1, 0.5f, EASE.SmoothStart));
        Hide(joystickPointer);
        Show(pointerRectTransform);
        yield return Run(Move(pointerRectTransform, Vector2.Zero, new(325, -381), 1, EASE.SmoothStart2));
        yield return Wait.Seconds(0.5f);
        yield return Run(Repeat(Cycle, until: () => trigger_6));
        Hide(playerOpen, ballContainer);
        Launch(Fade(pointerImg, 1, 0, 0.3f, EASE.SmoothStop));

        Steps Cycle()
        {
            // A cycle takes 0.4 + 1 seconds but the flight 2, so the last ball is still on its way
            // when the next cycle starts, and stays hidden until the pointer has pressed again.
            ballRectTransform.LocalPosition = Muzzle.WithZ();
            Hide(ballContainer);
            yield return Run(Scale(pointerRectTransform, 1, Pressed, 0.4f, EASE.SmoothStop3));
            Launch(Scale(pointerRectTransform, Pressed, 1, 0.4f, EASE.SmoothStop3));
            Show(playerOpen, ballContainer);
            Launch(Move(ballRectTransform, Muzzle, new(0, -2500), 2, EASE.Linear));
            yield return Wait.Seconds(1);
            Hide(playerOpen);
            MarkShown();
        }
    }

    /// <summary>A swipe shoots.</summary>
    public Steps Phase55()
    {
        phase_finished = false;
        Launch(Fade(arrow, FaintArrow, 0, 0.1f, EASE.SmoothStop));
        yield return Run(Repeat(Cycle, until: () => trigger_55));
        Hide(playerOpen, ballContainer);

        // The pointer is out of sight for half of the cycle, and must not flash up just to fade again.
        Launch(Fade(pointerHeroImg, pointerHeroImg.Color.A, 0, 0.1f, EASE.SmoothStop));

        Steps Cycle()
        {
            yield return Run(Fade(pointerHeroImg, 0, 1, 0.4f, EASE.SmoothStop));
            yield return Run(Scale(pointerHeroRectTransform, Lifted, 1, 0.4f, EASE.SmoothStop));
            yield return Wait.Seconds(0.4f);
            yield return Run(Move(pointerHeroRectTransform, SwipeStart, new(0, -700), 0.5f, EASE.SmoothStart));
            Launch(Scale(pointerHeroRectTransform, 1, Lifted, 0.4f, EASE.SmoothStop));
            Show(playerOpen, ballContainer);
            Launch(Move(ballRectTransform, Muzzle, new(0, -2400), 2, EASE.Linear));
            yield return Wait.Seconds(0.5f);
            yield return Run(Fade(pointerHeroImg, 1, 0, 0.2f, EASE.SmoothStop));
            Hide(playerOpen);
            // With the 0.5 and 0.2 seconds before it, this wait makes 2.3, which outlasts the
            // ball's flight of 2.
            yield return Wait.Seconds(1.6f);
            Hide(ballContainer);
            // Put back while faded out, so that the jump is not seen and the next cycle fades the
            // pointer in at its start.
            pointerHeroRectTransform.AnchoredPosition = SwipeStart;
            yield return Wait.Seconds(0.2f);
            MarkShown();
        }
    }

    /// <summary>The ball indicator travels up to the hero and settles on his back.</summary>
    public Steps Phase6()
    {
        phase_finished = false;
        Show(IndicatorOutside);
        Launch(Fade(arrow, FaintArrow, 0, 0.1f, EASE.SmoothStop));
        yield return Run(Fade(IndicatorOutsideImg, 0, 1, 0.5f, EASE.SmoothStop));
        yield return Wait.Seconds(1);
        yield return Run(Move(IndicatorOutsideRectTransform, IndicatorEntrance, Vector2.Zero, 2, EASE.SmoothStart));
        Show(IndicatorHero);
        // Starts halfway through the outer indicator's one-second shrink and ends at 0.8 seconds,
        // so the two pictures overlap without a gap.
        Launch(Fade(IndicatorHeroImg, 0, 1, 0.3f, EASE.SmoothStop, after: 0.5f));
        Launch(Fade(IndicatorOutsideImg, 1, 0, 1, EASE.SmoothStop));
        yield return Run(Scale(IndicatorOutsideRectTransform, null, 0.3f, 1, EASE.SmoothStart));
        Hide(IndicatorOutside);
        MarkShown();
    }

    /// <summary>The dimmer goes.</summary>
    public Steps Phase7()
    {
        phase_finished = false;
        yield return Wait.Seconds(0.4f);
        // Only faded, not hidden: hiding the dimmer's object would end this routine before
        // MarkShown, and the overlay button inside must still take the next tap.
        yield return Run(Fade(trainingContainerImage, Dimmed, 0, 0.5f, EASE.SmoothStart2));
        MarkShown();
    }
}
