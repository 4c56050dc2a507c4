namespace Tumbletrail.Engine;

/// <summary>Shows a label in the world, following its node's place and scale.</summary>
/// <param name="label">On a box that joins no canvas; the box's position is an offset from the node, in canvas units.</param>
public sealed class TextDisplay(Label label) : WorldDrawable
{
    public Label Label => label;

    internal override void Draw(Painter painter, Bounds visible, Matrix3x2 view)
    {
        var matrix = label.Box.LocalMatrix * Matrix3x2.CreateScale(1 / Screen.UnitsPerWorldUnit) * Node.WorldMatrix;
        if (matrix.GetDeterminant() == 0 || !label.Box.Rect.Transformed(matrix).Overlaps(visible))
            return;
        painter.Matrix = matrix * view;
        label.Draw(painter);
    }

    protected internal override void OnDestroy() => label.OnDestroy();
}
