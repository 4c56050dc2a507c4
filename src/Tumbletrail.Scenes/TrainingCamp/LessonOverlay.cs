using Tumbletrail.Game.Dialogue;
using Tumbletrail.Game.Training;
using Tumbletrail.Scenes.Widgets;

namespace Tumbletrail.Scenes.TrainingCamp;

/// <summary>What the lesson lays over the camp: the dimmer with the hints, the fox and the closing button.</summary>
static class LessonOverlay
{
    /// <summary>The lesson dims deeply and for long, so it does so in forest green rather than towards black.</summary>
    static Color Shade => Color.Hex(0x104c48, alpha: 0);

    public static Canvas Build(Training lesson, Vector2 heroAt, Picture loadedBall)
    {
        lesson.playerContainer = Hints.Build(lesson, heroAt, loadedBall).Hidden();
        lesson.overlayButton = Ui.Layer("Lesson tap").CatchingPointer().Attach(new Button { ShowsState = false });
        lesson.trainingContainerImage = Ui.Fill(Shade).Named("Lesson")
            .Holding(lesson.playerContainer, lesson.overlayButton).With(lesson);

        lesson.okButtonText = Ui.Heading();
        lesson.LetsGo = Ui.Button(lesson.okButtonText, lesson.OnLetsGo, icon: Icon.Play).Named("LetsGo").At(0, -200).Hidden();
        lesson.LetsGo.Grouped(0);

        return lesson.canvas = Canvas.Create("Lesson overlay")
            .Holding(lesson.Counter1, lesson.trainingContainerImage, Fox(lesson), lesson.LetsGo);
    }

    /// <summary>Nothing here catches the pointer: the bubble stays where it is, unseen, while the player shoots.</summary>
    static Node Fox(Training lesson)
    {
        lesson.dialogTraining = new DialogTraining { trainingScript = lesson };
        lesson.textCursor = Ui.Picture("training/tap", 76).Colored(Color.White with { A = Training.RestingCursor })
            .Anchored(Anchor.BottomRight).At(-90, 4).Box;
        lesson.bubbleCanvasGroup = Ui.FoxNarrator(lesson.dialogTraining, height: 250).Holding(lesson.textCursor)
            .Docked(Anchor.Top).At(0, -196).Hidden().Grouped(0);
        return lesson.trainingTextBubble = lesson.bubbleCanvasGroup.Node;
    }
}
