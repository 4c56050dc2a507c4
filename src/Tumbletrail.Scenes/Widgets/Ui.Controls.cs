using Tumbletrail.Game.Scene;

namespace Tumbletrail.Scenes.Widgets;

public static partial class Ui
{
    // A button's bottom lip puts the middle of its face this far up, as a fraction of its height.
    const float FaceRise = 0.045f;

    /// <summary>Makes any box a button.</summary>
    public static Button Clicking(this IOnNode look, Action? onClick) => look.CatchingPointer().Node.Attach(new Button(onClick));

    /// <summary>Makes it what Escape presses while a click could reach it: the way out of the panel that it closes.</summary>
    public static Button ClosingOnEscape(this Button button) => Pressed(button, WayBack.ClosesPanel);

    /// <summary>Makes it what Escape presses while no panel's way out comes first: the way back from its screen, or the pause.</summary>
    public static Button LeavingOnEscape(this Button button) => Pressed(button, WayBack.LeavesScreen);

    /// <summary>A wide button. The label is fitted to its face, and centred together with the icon if there is one.</summary>
    public static Button Button(
        Label label, Action? onClick, Paint paint = Paint.Green, Icon? icon = null, float width = 640, float height = 130)
    {
        var face = Sliced($"ui/button-{ArtName(paint)}", width, height, new(60));
        var (rise, margin) = (height * FaceRise, height * 0.26f);
        var (iconSize, gap) = (height * 0.54f, height * 0.12f);
        var iconRoom = icon is null ? 0 : iconSize + gap;
        label.FontSize = Math.Min(label.FontSize, Theme.ButtonTextSize);
        label.Sized(width - 2 * margin - iconRoom, height * 0.68f).At(iconRoom / 2, rise);
        face.Holding(label);
        if (icon is { } glyph)
            face.Holding(Picture(glyph, iconSize).With(new IconBesideText(label, gap)));
        return face.Clicking(onClick);
    }

    /// <summary>A round button, named after its icon.</summary>
    public static Button IconButton(Icon icon, Action? onClick, Paint paint = Paint.Orange, float size = 150) =>
        Picture($"ui/round-{ArtName(paint)}", size)
            .Holding(Picture(icon, size * 0.6f).At(0, size * FaceRise))
            .Clicking(onClick).Named(icon.ToString());

    static Button Pressed(Button button, WayBack wayBack)
    {
        button.WayBack = wayBack;
        return button;
    }

    public static Toggle Switch(Action<bool> flipped)
    {
        var (on, off) = (Picture("ui/switch-on"), Picture("ui/switch-off"));
        return new Box("Switch") { Size = on.Box.Size }.CatchingPointer().Holding(on, off)
            .Attach(new Toggle(on.Node, off.Node, flipped));
    }

    /// <summary>One of several options. It joins <paramref name="rivals"/>, of which only one is ever on.</summary>
    public static Toggle Choice(Label label, List<Toggle> rivals, Action chosen, float width, float height = 90)
    {
        var on = Sliced("ui/choice-on", width, height, new(40));
        var off = Sliced("ui/choice-off", width, height, new(40));
        var choice = Box("Choice", width, height).CatchingPointer()
            .Holding(on, off, label.Sized(width - 36, height * 0.7f).At(0, 3))
            .Attach(new Toggle(on.Node, off.Node, _ => chosen()) { Rivals = rivals });
        rivals.Add(choice);
        return choice;
    }

    /// <summary>A line of a settings panel: an icon, its word and a switch.</summary>
    public static Box SettingRow(Icon icon, IReadOnlyDictionary<string, string> word, Toggle toggle) =>
        Inset(Theme.RowWidth, 124).Holding(
            Picture(icon, 84).Docked(Anchor.Left).At(28, 0),
            Body(400, 90, Theme.ButtonTextSize).Saying(word).Aligned(TextAlign.Start).Docked(Anchor.Left).At(136, 0),
            toggle.Docked(Anchor.Right).At(-22, 0)).Box;
}
