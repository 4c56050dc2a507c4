/*
 * Copies the curve that Path sampled at creation into the line on the first frame.
 */
namespace Tumbletrail.Game.Gameplay;

/// <summary>Draws the node's track with the node's line.</summary>
public sealed class PathRenderer : Component
{
    public const float Width = 0.7f;

    public List<Vector3> waypoints = [];
    public LineDisplay lineRenderer = null!;

    protected override void OnFirstFrame()
    {
        waypoints = Node.Get<Path>().response;
        lineRenderer = Node.Get<LineDisplay>();
        lineRenderer.Width = Width;
        // Clears only the line's own points; the curve shared with the lane stays untouched.
        lineRenderer.Points.Clear();
        lineRenderer.Points.AddRange(waypoints);
    }
}
