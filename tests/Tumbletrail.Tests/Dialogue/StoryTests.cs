/*
 * Checks the story's script and the panel that plays it. The first test makes sure that the
 * columns of each dialogue have equal length, which the second relies on when it uses one index
 * for the line, the face and the side of the bubble. The second plays two dialogues in the same
 * panel, so anything left over from the first would upset the count of bubbles in the next.
 */
using Tumbletrail.Game.Audio;
using Tumbletrail.Game.Dialogue;
using Tumbletrail.Game.Localization;
using Tumbletrail.Game.Save;
using Tumbletrail.Scenes.Start;

namespace Tumbletrail.Tests.Dialogue;

public class StoryTests
{
    readonly DialogData script = DialogData.Parse(Assets.ReadText("Story.json"));

    /// <summary>
    /// The test framework builds a new instance for each test, so each gets a script that was
    /// freshly parsed and has been through Refactor.
    /// </summary>
    public StoryTests() => script.Refactor();

    [Fact]
    public void Every_dialogue_is_complete_in_every_language()
    {
        Assert.Equal(["StoryStart", "CanyonStart", "DesertStart", "OceanStart", "NewHorizon"], script.dialog.Keys);
        Assert.All(script._dialog, dialog =>
        {
            Assert.All([dialog.bubbleDirection, dialog.faceAfterText, .. Languages.Codes.Select(code => dialog.text[code])],
                column => Assert.Equal(dialog.face.Length, column.Length));
            // The first argument is the set of what is allowed. A face that rests on the talking
            // mouth, or on a misspelt one, fails here.
            Assert.Subset(new HashSet<string> { Mouth.Happy, Mouth.Normal, Mouth.Sad }, dialog.faceAfterText.ToHashSet());
        });
    }

    [Fact]
    public void A_conversation_grows_with_its_newest_line_in_view_and_is_gone_after_closing()
    {
        var (story, _) = StoryPanel.Build();
        using var game = Faces.Showing(story);
        SaveManager.Record.language = "Hu";

        foreach (var id in new[] { "StoryStart", "NewHorizon" })
        {
            var dialog = script.dialog[id];
            var playing = SoundManager.Instance.Launch(story.PlayDialog(id));
            // A point at the very corner is already caught while the story plays, so touches there
            // do not reach what lies behind it.
            Assert.NotNull(Input.UiAt(Vector2.One));

            foreach (var (i, line) in dialog.text["Hu"].Index())
            {
                // Bubbles are added one by one and stay, so line i is on its way once there are i
                // + 1 of them.
                game.RunUntil(() => story.TextArea.Children.Count == i + 1);
                var bubble = story.TextArea.Children[i].Get<TextBubbleComponent>();
                var face = bubble.Node.FindInChildren<AnimationController>()!;
                Assert.Equal((dialog.face[i], Mouth.Talking), (face.Node.Name.ToLowerInvariant(), face.Expression()));

                // The skip completes the line being typed; after it the mouth must leave talking
                // for the face given in the script.
                game.Click("StorySkip");
                game.Run(0.9f);
                Assert.Equal((line, dialog.faceAfterText[i]), (bubble.bubbleText.Text, face.Expression()));
                Assert.True(story.TypingBubble.Active);
                Assert.Equal(dialog.bubbleDirection[i] == "left", face.Node.Position.X < Screen.Width / 2);
                // Tests the lower left corner of the text against the visible part of the scroll
                // area, so the newest line must have been scrolled into view.
                Assert.True(Stage.Get<ScrollStack>().Box.Covers(bubble.bubbleText.Box.ScreenBounds.Min));
            }

            game.Click("StoryNext");
            game.Run(0.5f);
            Assert.False(playing.IsRunning || story.Node.Active || story.SkipBtn.Active);
            Assert.Empty(story.TextArea.Children);
        }
    }
}
