namespace Tumbletrail.Scenes.Widgets;

public static partial class Ui
{
    const float PanelMargin = 96;

    /// <summary>A layer to be faded in. It starts hidden, and dims and blocks the whole screen while shown.</summary>
    public static Group Modal(string name, params IEnumerable<IOnNode> children)
    {
        // The dimmer reaches past the screen, so that shaking the layer uncovers no edge.
        var dimmer = Fill(Theme.Dimmer).Filling(-40, -40).CatchingPointer();
        return Layer(name, [dimmer, .. children]).Hidden().Attach(new Group { Alpha = 0, Interactable = false });
    }

    /// <summary>Parchment just tall enough for its rows, under a ribbon with the title if there is one.</summary>
    public static Box Panel(Label? title, params IEnumerable<IOnNode> rows)
    {
        var content = Column(rows);
        var titleRoom = title is null ? 0 : 36;
        var panel = Parchment(Theme.PanelWidth, content.Height + 2 * PanelMargin + titleRoom)
            .Holding(content.At(0, -titleRoom / 2f));
        if (title is not null)
            panel.Holding(Ribbon(title).Anchored(Anchor.Top).At(0, -16));
        return panel.Box;
    }

    public static Box Ribbon(Label title, float width = 820) =>
        Sliced("ui/ribbon", width, 170, new(150, 0)).Holding(title.Sized(width - 270, 92).At(0, 13)).Box;

    /// <summary>A speech bubble round a text, with its tail towards a speaker on the left or the right.</summary>
    public static Box Bubble(Label text, float width, float height, bool speakerOnRight = false) =>
        Sliced("ui/bubble", width, height, new(70))
            .Holding(BubbleTail(speakerOnRight), text.Sized(width - 84, height - 64).At(0, 4)).Box;

    static Picture BubbleTail(bool onRight)
    {
        var tail = Picture("ui/bubble-tail").Anchored(onRight ? Anchor.Right : Anchor.Left).At(onRight ? 16 : -16, 0);
        return onRight ? tail.Mirrored() : tail;
    }
}
