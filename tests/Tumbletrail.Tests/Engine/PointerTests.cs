/*
 * Feeds raw mouse and touch events to a running game and checks what Input reports and how often a
 * button in the middle of the screen fires. The constructor puts the button inside a group on a
 * canvas, and the tests share that scene and the click counter. Raw events only take effect as
 * frames are stepped, so assertions follow a step or a helper such as Click.
 */
namespace Tumbletrail.Tests.Engine;

public sealed class PointerTests : IDisposable
{
    static readonly Vector2 OnButton = Screen.Size / 2;
    static readonly Vector2 Elsewhere = new(50, 50);

    readonly TestGame game = TestGame.In(_ => { });
    readonly Group group = new Box().Filling().Attach(new Group());
    int clicks;

    /// <summary>
    /// Field initialisers run before this body, so the game already exists when the canvas is added
    /// to the stage.
    /// </summary>
    public PointerTests() => Stage.Add(Canvas.Create("Canvas").Holding(
        group.Holding(new Box().Sized(200).CatchingPointer().Attach(new Button(() => clicks++)))));

    public void Dispose() => game.Dispose();

    [Fact]
    public void A_flick_within_one_frame_reaches_the_game_as_press_move_and_release()
    {
        game.Runtime.Input.PressMouse(Elsewhere);
        game.Runtime.Input.MoveMouse(OnButton);
        game.Runtime.Input.ReleaseMouse(OnButton);

        // The query is lazy: the three frames are stepped only when ToList runs in the assertion
        // below, which therefore has to come before the check on clicks.
        var seen = Enumerable.Range(0, 3).Select(_ =>
        {
            game.Step();
            return (Input.Pressed, Input.Released, Input.Pointer);
        });
        Assert.Equal([(true, false, Elsewhere), (false, false, OnButton), (false, true, OnButton)], seen.ToList());
        Assert.Equal(0, clicks);
    }

    [Fact]
    public void A_button_fires_on_release_and_only_over_itself()
    {
        game.Press(OnButton);
        Assert.Equal(0, clicks);
        game.Release(OnButton);
        // Pressed on the button but let go elsewhere, this adds no click to the one before.
        game.Drag(OnButton, Elsewhere);

        Assert.Equal(1, clicks);
        Assert.False(Input.IsOverUi);
    }

    [Fact]
    public void A_refusing_group_a_block_and_a_lost_focus_each_swallow_the_click()
    {
        group.Interactable = false;
        game.Click(OnButton);
        Assert.True(Input.IsOverUi);
        group.Interactable = true;

        using (Input.Block())
            game.Click(OnButton);

        // The button is still held when the focus goes, so this press must end without a click.
        game.Press(OnButton);
        game.Runtime.NotifyFocus(false);
        game.Step();

        Assert.Equal((0, false), (clicks, Input.Held));
    }

    [Fact]
    public void The_pointer_follows_the_first_finger_only()
    {
        game.Runtime.Input.Touch(new(7, OnButton, TouchPhase.Began));
        game.Runtime.Input.Touch(new(8, Elsewhere, TouchPhase.Began));
        game.Step(2);
        // Each touch took a frame of its own, so the first finger already rests when the second
        // begins.
        Assert.Equal([TouchPhase.Resting, TouchPhase.Began], Input.Touches.Select(touch => touch.Phase));
        Assert.Equal(OnButton, Input.Pointer);

        game.Runtime.Input.Touch(new(7, OnButton, TouchPhase.Ended));
        game.Step(2);
        Assert.Equal((1, 1), (clicks, Input.Touches.Count));
    }

    [Fact]
    public void A_stack_scrolls_by_dragging_no_further_than_its_content()
    {
        var rows = Enumerable.Range(0, 5).Select(_ => new Box().Sized(300, 100)).ToList();
        var stack = ScrollStack.Create("Stack").Sized(300, 300);
        stack.Content.Holding(rows);
        group.Holding(stack);
        Assert.Equal(stack.Box.ScreenBounds.Max.Y, rows[0].ScreenBounds.Max.Y);

        // The rows are 500 high together in a stack of 300, so this drag overshoots and the last
        // row must come to rest on the stack's lower edge.
        game.Drag(OnButton, OnButton + new Vector2(0, 900));
        Assert.Equal(stack.Box.ScreenBounds.Min.Y, rows[^1].ScreenBounds.Min.Y, tolerance: 0.1f);
    }
}
