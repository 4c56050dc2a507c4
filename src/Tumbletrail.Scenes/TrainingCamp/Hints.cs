using Tumbletrail.Game.Training;
using Tumbletrail.Scenes.Widgets;

namespace Tumbletrail.Scenes.TrainingCamp;

/// <summary>What the hints move: the hero's picture, the hands, the stick drawings, a ball and its indicator.</summary>
static class Hints
{
    const float StickSize = 330;
    const float KnobReach = 105;

    // The ball on the hero's back, in the units of his picture.
    const float SocketBehind = 36;
    const float SocketBall = 58;

    static Color Unseen => Color.White with { A = 0 };

    /// <param name="heroAt">Where the hero stands, from the middle of the screen.</param>
    /// <param name="loadedBall">The picture in which the shooter shows his ball.</param>
    public static Box Build(Training lesson, Vector2 heroAt, Picture loadedBall)
    {
        lesson.arrow = Ui.Picture("training/arrow", 150).Colored(Unseen).Pivoted(Anchor.Top).At(0, -120);
        lesson.playerRoundabout = Ui.Picture("training/turn", 480).Colored(Unseen);
        lesson.ballRectTransform = Ball(loadedBall, 76).Box;
        lesson.ballContainer = Spot("Shot", Vector2.Zero, lesson.ballRectTransform).Hidden();
        lesson.pointerHeroImg = Hand(200).Colored(Unseen).Scaled(Training.Lifted).At(Training.SwipeStart);
        lesson.pointerHeroRectTransform = lesson.pointerHeroImg.Box;

        return Ui.Layer("Hints",
            Spot("UnderHero", heroAt, lesson.arrow, Ui.Picture("shooter/pad"), lesson.playerRoundabout, lesson.ballContainer),
            Hero(lesson, loadedBall),
            Spot("OverHero", heroAt, Touch(lesson.pointerHeroImg, Training.Lifted, 1), lesson.pointerHeroImg),
            Spot("HerosBack", heroAt + new Vector2(0, SocketBehind), Indicator(lesson, loadedBall)),
            FirstPress(lesson, new(0, -240)),
            LaterPress(new(-290, -560),
                out lesson.pointerImg2, out lesson.pointerRectTransform2, out lesson.joystickCanvasGroup2),
            LaterPress(new(310, -90),
                out lesson.pointerImg3, out lesson.pointerRectTransform3, out lesson.joystickCanvasGroup3));
    }

    static Picture Hero(Training lesson, Picture loadedBall)
    {
        lesson.playerOpen = Ui.Picture("shooter/open").Hidden().Node;
        lesson.IndicatorHeroImg = Ball(loadedBall, SocketBall).At(0, -SocketBehind).Hidden().Grouped(0);
        lesson.IndicatorHero = lesson.IndicatorHeroImg.Node;
        lesson.playerImg = Ui.Picture("shooter/closed").Turned(Training.FacingDown)
            .Holding(lesson.playerOpen, lesson.IndicatorHero);
        lesson.playerRectTransform = lesson.playerImg.Box;
        return lesson.playerImg;
    }

    static Node Indicator(Training lesson, Picture loadedBall)
    {
        var indicator = Ui.Picture("ui/socket", 260).Holding(Ball(loadedBall, 176)).At(Training.IndicatorEntrance).Hidden();
        (lesson.IndicatorOutsideImg, lesson.IndicatorOutsideRectTransform) = (indicator.Grouped(0), indicator.Box);
        return lesson.IndicatorOutside = indicator.Node;
    }

    /// <summary>The press that goes on to turn the stick, for which a second hand on the knob takes over.</summary>
    static Box FirstPress(Training lesson, Vector2 at)
    {
        lesson.joystickCanvasGroup = Stick(out lesson.joystickRectTransform);
        lesson.joystickPointer = Hand().Scaled(Training.Pressed).At(0, -KnobReach).Hidden().Node;
        lesson.joystickRectTransform.Add(lesson.joystickPointer);
        lesson.pointerImg = Hand().At(Training.PointerEntrance);
        lesson.pointerRectTransform = lesson.pointerImg.Box;
        return Spot("Press", at, Touch(lesson.pointerImg, 1, Training.Pressed), lesson.joystickCanvasGroup, lesson.pointerImg);
    }

    static Box LaterPress(Vector2 at, out Picture hand, out Box handBox, out Group stick)
    {
        (hand, stick) = (Hand().Colored(Unseen), Stick(out _));
        handBox = hand.Box;
        return Spot("Press", at, stick, hand);
    }

    /// <summary>Like the real stick, it appears with its knob under the finger, pushed the way the hero looks.</summary>
    static Group Stick(out Box knobArm)
    {
        knobArm = Spot("Knob", Vector2.Zero, Ui.Picture("play/stick-knob", 150).At(0, -KnobReach));
        return Ui.Picture("play/stick-area", StickSize).At(0, KnobReach).Holding(knobArm).Grouped(0);
    }

    /// <summary>It is placed by its fingertip, and sinks towards it when it presses.</summary>
    static Picture Hand(float width = 290) => Ui.Picture("training/hand", width).Pivoted(new(1f / 3, 0.92f));

    static Group Touch(Picture hand, float hovering, float touching) => Ui.Picture("play/glow", 260).Colored(Theme.Gold)
        .Holding(Ui.Picture("play/ring", 140).Colored(Theme.Cream)).With(new TouchMark(hand, hovering, touching)).Grouped(0);

    static Picture Ball(Picture loadedBall, float size) => Ui.Picture("balls/red", size).With(new PictureEcho(loadedBall));

    static Box Spot(string name, Vector2 at, params IEnumerable<IOnNode> children) => new Box(name).At(at).Holding(children);
}
