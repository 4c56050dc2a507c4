/*
 * Checks the layout, the pointer handling and the styles of a Document, which lays out
 * VisualElements on a canvas by the classes of a StyleSheet. Showing puts the content into a game,
 * where changes of style take effect as the game steps.
 */
using Tumbletrail.Engine.Documents;

namespace Tumbletrail.Tests.Engine;

public class DocumentTests
{
    /// <summary>
    /// An element may carry several classes, and a later one overrides an earlier: "tile" with
    /// "tall" keeps the width of 80 and the margin of 10 but is 80 high.
    /// </summary>
    readonly StyleSheet sheet = new()
    {
        ["tile"] = new() { Width = 80, Height = 40, Margin = 10 },
        ["tall"] = new() { Height = 80 },
        ["clear"] = new() { Opacity = 0 },
    };

    /// <summary>
    /// Corners are pairs of x and y, margins included. In a column the heights 60 + 100 + 60 give
    /// 220, and x is (250 - 80) / 2 = 85. A row needs 300 of 250, so it sticks out by 25 on each
    /// side and starts at -25 + 10 = -15. When wrapping, two tiles fit in the first row and the
    /// third is centred below, at y 100 + 10.
    /// </summary>
    [Theory]
    [InlineData(Flow.Column, 220, new[] { 85, 10, 85, 70, 85, 170 })]
    [InlineData(Flow.Row, 100, new[] { -15, 30, 85, 10, 185, 30 })]
    [InlineData(Flow.WrappingRows, 160, new[] { 35, 30, 135, 10, 85, 110 })]
    public void Children_are_lined_up_centred_and_give_their_parent_its_height(Flow flow, float height, int[] corners)
    {
        VisualElement[] tiles = [new("", "tile"), new("", "tile", "tall"), new("", "tile")];
        // The hidden tile takes no room. The absolute one takes none either: 10 percent of 250 is
        // 25 wide, it ends 5 short of the right edge, and it is centred in the height.
        var gone = new VisualElement("", "tile") { Style = { Display = Display.None } };
        var pinned = new VisualElement("", "tile") { Style = { Absolute = true, Right = 5, Width = Length.Percent(10) } };
        var parent = new VisualElement { Style = { Flow = flow, Width = 250 } }.Add([gone, pinned, .. tiles]);
        using var game = Showing(parent);

        Assert.Equal(height, parent.Resolved.Height);
        Assert.Equal(corners, tiles.SelectMany(tile => new[] { (int)tile.Frame.Min.X, (int)tile.Frame.Min.Y }));
        Assert.Equal(new Bounds(new(220, height / 2 - 20), new(245, height / 2 + 20)), pinned.Frame);
    }

    [Fact]
    public void Only_a_button_that_shows_catches_the_pointer()
    {
        var (clicks, button) = (0, new ButtonElement("Go", "tile"));
        // The plain element has the same name as the button, so Bind must find the button and not
        // the first match.
        var holder = new VisualElement().Add(new VisualElement("Go"), button);
        using var game = Showing(holder);
        holder.Bind("Go", () => clicks++);

        Assert.True(ClickMiddle());
        holder.Style.Visibility = Visibility.Hidden;
        Assert.False(ClickMiddle());
        // A child that is set to visible shows even inside a hidden parent, but not inside one
        // whose Display is None.
        button.Style.Visibility = Visibility.Visible;
        Assert.True(ClickMiddle());
        holder.Style.Display = Display.None;
        Assert.False(ClickMiddle());
        holder.Style.Display = Display.Flex;
        holder.Clear();
        Assert.False(ClickMiddle());
        // Two of the five clicks found the button showing: the first, and the one after it was
        // made visible again.
        Assert.Equal(2, clicks);

        bool ClickMiddle()
        {
            // The step lets the latest change of style reach the page before the click.
            game.Step();
            game.Click(Screen.Size / 2);
            return Input.UiAt(Screen.Size / 2) is not null;
        }
    }

    [Fact]
    public void A_change_of_class_fades_and_only_a_change_of_layout_is_announced()
    {
        var (layouts, element) = (0, new VisualElement("Card", "tile", "clear") { Style = { FadeTime = 1 } });
        using var game = Showing(element);
        // Subscribed after the first layout, so only later ones are counted.
        element.LayoutChanged += () => layouts++;

        // Without "clear" the opacity goes from 0 to 1 over a FadeTime of one second, so half a
        // second gives 0.5.
        element.ToggleClass("clear");
        game.Run(0.5f);
        Assert.Equal(0.5, Stage.Get("Card").Get<Group>().Alpha, 0.01);
        Assert.Equal(0, layouts);
        // The height goes from 40 to 80, which must be announced once, not once for each of the
        // three frames.
        element.ToggleClass("tall");
        game.Step(3);
        Assert.Equal(1, layouts);
    }

    TestGame Showing(VisualElement content) =>
        TestGame.In(scene => scene.Add(Canvas.Create("Page").With(new Document(sheet, content))));
}
