using Tumbletrail.Game;
using Tumbletrail.Game.Dialogue;
using Tumbletrail.Game.Localization;
using Tumbletrail.Game.Save;
using Tumbletrail.Game.Scene;
using Tumbletrail.Game.Screens.Start;
using Tumbletrail.Scenes.Widgets;

namespace Tumbletrail.Scenes.Start;

/// <summary>The story: the fox and the bear sit by their fire, and what they say rises above them.</summary>
public static class StoryPanel
{
    const float LineWidth = 1000;
    const float LineHeight = 210;
    const float FaceSize = 210;
    const float BubbleWidth = 740;
    const float FooterWidth = 460;

    // Heights above the screen's bottom edge.
    const float ButtonsAt = 110;
    const float CampAt = 200;
    const float ConversationFrom = 660;

    /// <summary>How far the landscape is let down, to bring its clearing under the camp and make room for stars.</summary>
    const float VistaDrop = 270;

    static Color Moonlight => Color.Hex(0x7a78c8);

    /// <summary>The controller, on the hidden panel that covers the screen, and the label of the button that closes it.</summary>
    public static (CCDialogController Controller, Label NextLabel) Build()
    {
        var conversation = Conversation();
        var story = new CCDialogController
        {
            dialogJSON = Assets.ReadText("Story.json"),
            TextArea = conversation.Content,
            textContainer = conversation.Content,
            Face = [new(() => Ui.Face(Narrator.Fox, FaceSize).Node), new(() => Ui.Face(Narrator.Bear, FaceSize).Node)],
            textBubbleLeft = new(() => Line(onRight: false)),
            textBubbleRight = new(() => Line(onRight: true)),
            TypingBubble = TypingIndicator().Anchored(Anchor.Bottom).At(0, ConversationFrom - 60),
        };
        var (skipLabel, nextLabel) = (Ui.Heading().Saying(Translation.Extras["skip"]), Ui.Heading());
        // Skipping only hurries the line being told, so the way out is the button that comes after the last one.
        story.SkipBtn = Footer(Ui.Button(skipLabel, story.Skip, Paint.Wood, Icon.Skip, FooterWidth)).Named("StorySkip");
        var leaving = new Leaving(0.4f, story.Close);
        story.NextBtn = Footer(Ui.Button(nextLabel, leaving.Leave, Paint.Green, Icon.Check, FooterWidth).ClosingOnEscape())
            .Named("StoryNext");

        Ui.Layer("Story", Evening().CatchingPointer(), Camps(), conversation)
            .Holding(story.TypingBubble, story.SkipBtn, story.NextBtn).Appearing(0.5f).Hidden().With(story, leaving);
        return (story, nextLabel);
    }

    /// <summary>The world that the two have reached, after sunset.</summary>
    static Box Evening() => Ui.Layer("Evening",
        Ui.Vista().Colored(Moonlight).At(0, -VistaDrop),
        Ui.Picture("story/nightfall").Docked(Anchor.Top));

    static ScrollStack Conversation()
    {
        var stack = ScrollStack.Create("Conversation").Sized(Screen.Size.X, Screen.Size.Y - ConversationFrom).Docked(Anchor.Top);
        (stack.Spacing, stack.FollowsNewest, stack.StandsOnBottom) = (20, true, true);
        return stack;
    }

    static Box Line(bool onRight)
    {
        var (side, inwards) = onRight ? (Anchor.Right, -1) : (Anchor.Left, 1);
        var text = Ui.Body();
        var face = Ui.Box("Speaker", FaceSize, FaceSize).Docked(side);
        var bubble = Ui.Bubble(text, BubbleWidth, LineHeight - 10, onRight).Docked(side).At(inwards * (FaceSize + Theme.Gap), 0);
        return Ui.Box("Line", LineWidth, LineHeight).Holding(face, bubble)
            .With(new TextBubbleComponent { bubbleText = text, FaceContainer = face },
                new Group(), new FadingAtTop(distance: 120));
    }

    static Box Camps()
    {
        var (ashore, underwater) = (Camp(underwater: false), Camp(underwater: true));
        return Ui.Layer("Camps", ashore, underwater).With(new WhileShown(_ =>
        {
            underwater.Active = SaveManager.data?.currentLevel == World.Ocean.Index;
            ashore.Active = !underwater.Active;
        }));
    }

    static Box Camp(bool underwater) => Ui.Box("Camp", Screen.Size.X, 400).Docked(Anchor.Bottom).At(0, CampAt).Holding(
        Ui.Picture("play/glow").Sized(1300, 760).Colored(Color.Hex(underwater ? 0x9ff5f0 : 0xffa03c, 0.8f)).At(0, -90)
            .With(Motion.Pulse(1.06f, 0.5f)),
        Ui.Picture("characters/fox-rest", 330).Docked(Anchor.Bottom).At(-290, 0),
        Ui.Picture("characters/bear-rest", 370).Docked(Anchor.Bottom).At(300, 0),
        Ui.CampLight(220, underwater).Docked(Anchor.Bottom));

    static Box TypingIndicator() => Ui.Flipbook("ui/typing", 4, 0.72f, 170).Named("Typing").Box;

    static Node Footer(Button button) => button.Anchored(Anchor.Bottom).At(0, ButtonsAt).Hidden().Node;
}
