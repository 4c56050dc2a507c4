namespace Tumbletrail.Game.Gameplay;

/// <summary>The laser sight: a line from the shooter to the first thing in its way.</summary>
public sealed class Target : PowerUp
{
    const float Reach = 20;

    public readonly Node PlayerTransform;
    public readonly LineDisplay lineRenderer;
    public bool active;

    public Target(Node playerTransform) : base(PowerUpManager.PowerUpTypes.TARGET)
    {
        PlayerTransform = playerTransform;
        lineRenderer = playerTransform.Get<LineDisplay>();
        lineRenderer.Points.Clear();
        lineRenderer.Points.AddRange(playerTransform.Position, playerTransform.Position);
        Do();
    }

    public override void Do() => Announce();

    /// <summary>Shows the line for that long, pauses included. While it shows, another start does nothing.</summary>
    public Steps DrawLine(float duration)
    {
        if (active)
            yield break;
        active = lineRenderer.Enabled = true;
        Log.Info("START TO DRAW THE LINE");
        for (var elapsed = 0f; elapsed < duration;)
        {
            elapsed += Clock.Delta;
            var (from, aim) = (PlayerTransform.Position, PlayerTransform.Up.XY());
            var to = Physics.Raycast(from.XY(), aim, Reach, Teleporter.Layer)?.Point ?? from.XY() + Reach * aim;
            (lineRenderer.Points[0], lineRenderer.Points[1]) = (from, to.WithZ());
            yield return Wait.Frame;
        }
        active = lineRenderer.Enabled = false;
    }
}
