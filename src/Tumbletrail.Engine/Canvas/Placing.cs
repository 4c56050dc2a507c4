namespace Tumbletrail.Engine;

/// <summary>Chainable steps for laying out boxes; each returns what it was called on.</summary>
public static class Placing
{
    public static T Sized<T>(this T target, float width, float height) where T : IOnNode =>
        target.Change(box => box.Size = new(width, height));

    public static T Sized<T>(this T target, float side) where T : IOnNode => target.Sized(side, side);

    /// <summary>Measures the box's position from that point of its parent. The pivot stays where it is.</summary>
    public static T Anchored<T>(this T target, Vector2 anchor) where T : IOnNode =>
        target.Change(box => box.AnchorMin = box.AnchorMax = anchor);

    /// <summary>Puts that point of the box on the same point of its parent, as for a bar along an edge.</summary>
    public static T Docked<T>(this T target, Vector2 point) where T : IOnNode => target.Anchored(point).Pivoted(point);

    public static T Pivoted<T>(this T target, Vector2 pivot) where T : IOnNode => target.Change(box => box.Pivot = pivot);

    /// <summary>Makes the box fill its parent, less a margin on each side.</summary>
    public static T Filling<T>(this T target, float marginX = 0, float marginY = 0) where T : IOnNode =>
        target.Change(box =>
            (box.AnchorMin, box.AnchorMax, box.ExtraSize) = (Vector2.Zero, Vector2.One, -2 * new Vector2(marginX, marginY)));

    public static T CatchingPointer<T>(this T target) where T : IOnNode => target.Change(box => box.CatchesPointer = true);

    public static T Clipping<T>(this T target) where T : IOnNode => target.Change(box => box.Clips = true);

    /// <inheritdoc cref="Box.KeepsPicture"/>
    public static T KeepingPicture<T>(this T target) where T : IOnNode => target.Change(box => box.KeepsPicture = true);

    static T Change<T>(this T target, Action<Box> change) where T : IOnNode
    {
        change((Box)target.Node);
        return target;
    }
}
