namespace Tumbletrail.Game.Screens.Start;

/// <summary>The camera as the map uses it: it only ever moves up and down.</summary>
static class MapCamera
{
    public static float Height
    {
        get => Stage.Camera.Node.Position.Y;
        set => Stage.Camera.Node.Position = Stage.Camera.Node.Position with { Y = value };
    }

    /// <summary>Starts and ends gently, and heeds no limits.</summary>
    public static Steps Glide(float goal, float duration)
    {
        var start = Height;
        for (var elapsed = 0f; elapsed < duration; elapsed += Clock.Delta)
        {
            var t = elapsed / duration;
            Height = float.Lerp(start, goal, t * t * (3 - 2 * t));
            yield return Wait.Frame;
        }
        Height = goal;
    }
}
