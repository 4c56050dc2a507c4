namespace Tumbletrail.Engine.Documents;

public partial class VisualElement
{
    Vector2 corner;
    Vector2 size;

    /// <summary>Where the latest layout put it, from its parent's upper left corner and before its translation.</summary>
    public Bounds Frame => new(corner, corner + size);

    bool IsDisplayed => Resolved.Display == Display.Flex;
    bool IsAbsolute => Resolved.Pick(static style => style.Absolute) ?? false;
    bool IsInFlow => IsDisplayed && !IsAbsolute;
    Flow Flow => Resolved.Pick(static style => style.Flow) ?? Flow.Column;
    Vector2 OuterSize => size + new Vector2(2 * Resolved.Margin);

    /// <summary>Sizes this element for a parent of that size, and sizes and places all that is in it.</summary>
    internal void LayOut(Vector2 room)
    {
        var (left, top, right, bottom) = Edges(room);
        var width = Resolved.Pick(static style => style.Width)?.Of(room.X) ?? (IsAbsolute ? room.X - left - right : null);
        var height = Resolved.Pick(static style => style.Height)?.Of(room.Y) ?? (IsAbsolute ? room.Y - top - bottom : null);

        // Where the children decide the size, their percentages can only be of what is on offer.
        var offer = new Vector2(width ?? room.X, height ?? room.Y);
        foreach (var child in children)
        {
            if (child.IsInFlow)
                child.LayOut(offer);
        }
        var content = MeasureLines(offer.X);
        size = Vector2.Max(new(width ?? content.X, height ?? content.Y), Vector2.Zero);

        PlaceLines(offer.X, (size.Y - content.Y) / 2);
        foreach (var child in children)
        {
            if (child.IsDisplayed && child.IsAbsolute)
                child.Pin(size);
        }
    }

    (float? Left, float? Top, float? Right, float? Bottom) Edges(Vector2 room) => (
        Resolved.Pick(static style => style.Left)?.Of(room.X),
        Resolved.Pick(static style => style.Top)?.Of(room.Y),
        Resolved.Pick(static style => style.Right)?.Of(room.X),
        Resolved.Pick(static style => style.Bottom)?.Of(room.Y));

    /// <summary>On an axis where it names neither edge, it is centred.</summary>
    void Pin(Vector2 room)
    {
        LayOut(room);
        var (left, top, right, bottom) = Edges(room);
        var spare = room - size;
        corner = new(left ?? spare.X - right ?? spare.X / 2, top ?? spare.Y - bottom ?? spare.Y / 2);
    }

    Vector2 MeasureLines(float widthLimit)
    {
        var total = Vector2.Zero;
        for (var next = 0; next < children.Count;)
        {
            var line = TakeLine(ref next, widthLimit);
            total = new(Math.Max(total.X, line.X), total.Y + line.Y);
        }
        return total;
    }

    void PlaceLines(float widthLimit, float y)
    {
        for (var next = 0; next < children.Count;)
        {
            var first = next;
            var line = TakeLine(ref next, widthLimit);
            var x = (size.X - line.X) / 2;
            for (var i = first; i < next; i++)
            {
                if (children[i] is not { IsInFlow: true } child)
                    continue;
                var (left, top, right, bottom) = child.Edges(size);
                var nudge = new Vector2(left ?? -right ?? 0, top ?? -bottom ?? 0);
                child.corner = new Vector2(x + child.Resolved.Margin, y + (line.Y - child.size.Y) / 2) + nudge;
                x += child.OuterSize.X;
            }
            y += line.Y;
        }
    }

    /// <summary>Moves past the children that share a line, and gives its size. A column is lines of one child each.</summary>
    Vector2 TakeLine(ref int next, float widthLimit)
    {
        var line = Vector2.Zero;
        for (var taken = 0; next < children.Count; next++)
        {
            if (children[next] is not { IsInFlow: true, OuterSize: var outer })
                continue;
            if (taken++ > 0 && (Flow == Flow.Column || (Flow == Flow.WrappingRows && line.X + outer.X > widthLimit)))
                break;
            line = new(line.X + outer.X, Math.Max(line.Y, outer.Y));
        }
        return line;
    }
}
