namespace Tumbletrail.Game.Gameplay;

/// <summary>A track through the node's children, sampled once at creation.</summary>
public sealed class Path : Component
{
    public List<Vector3> waypoints = [];

    /// <summary>The sampled curve. The lane and the track's renderer share this very list.</summary>
    public List<Vector3> response = [];

    protected override void OnCreate()
    {
        waypoints = [.. Node.Children.Select(marker => marker.Position)];
        response = Common.GetPointOnSpline(waypoints);
    }
}
