/*
 * Checks how the Escape key stands in for a click on a button marked as a way back. Each test
 * builds a small scene with TestGame, sends Escape and reads what the button callbacks recorded.
 * One test covers which button is chosen, the other how queued presses are spread over frames.
 */
namespace Tumbletrail.Tests.Engine;

public class EscapeKeyTests
{
    /// <summary>A button that a click does not reach, since it lies under another, is no way back either.</summary>
    [Fact]
    public void Of_the_ways_back_a_click_could_reach_a_panel_s_comes_before_its_screen_s()
    {
        var pressed = new List<string>();
        using var game = TestGame.In(scene => scene.Add(Canvas.Create("Test")).Holding(
            WayBackAt("Screen", WayBack.LeavesScreen, new(-200, 0)),
            WayBackAt("Panel", WayBack.ClosesPanel, new(200, 0)),
            WayBackAt("Covered", WayBack.ClosesPanel, new(-200, 400)),
            new Box("Cover") { Size = new(300), AnchoredPosition = new(-200, 400) }.CatchingPointer(),
            WayBackAt("Greyed", WayBack.ClosesPanel, new(200, 400), interactable: false)));
        foreach (var name in new[] { "Panel", "Screen" })
        {
            game.Escape();
            Assert.Equal(name, pressed.LastOrDefault());
            // Hiding the button just pressed takes it out of the running, so the next Escape has
            // to find another.
            Stage.Get(name).Active = false;
        }
        // Only Covered and Greyed are left now, one under another box and one not interactable, so
        // this press must add nothing to the list.
        game.Escape();
        Assert.Equal(["Panel", "Screen"], pressed);

        Box WayBackAt(string name, WayBack kind, Vector2 at, bool interactable = true) =>
            new Box(name) { Size = new(100), AnchoredPosition = at }.CatchingPointer()
                .Attach(new Button(() => pressed.Add(name)) { WayBack = kind, Interactable = interactable }).Box;
    }

    [Fact]
    public void Quick_presses_get_a_frame_each_and_a_lost_focus_drops_those_not_yet_played()
    {
        var presses = 0;
        using var game = TestGame.In(scene => scene.Add(Canvas.Create("Test")).Holding(
            new Box("Back") { Size = new(100) }.CatchingPointer()
                .Attach(new Button(() => presses++) { WayBack = WayBack.ClosesPanel }).Box));
        game.Runtime.Input.PressEscape();
        game.Runtime.Input.PressEscape();
        game.Step();
        Assert.Equal(1, presses);
        game.Step();
        Assert.Equal(2, presses);

        // The focus goes before a frame has played this press, so the count stays at 2.
        game.Runtime.Input.PressEscape();
        game.Runtime.NotifyFocus(false);
        game.Step();
        Assert.Equal(2, presses);
    }
}
