/*
 * Spawns a label on the canvas at a ball's screen position and launches a coroutine that lifts it,
 * fades it and destroys it. Each number has its own coroutine, so several can float at once.
 */
using System.Globalization;

namespace Tumbletrail.Game.Gameplay;

/// <summary>Sends the points for a ball floating up from where it burst.</summary>
public sealed class FloatingNumber : Component
{
    const int Scatter = 50;
    const float Lifetime = 3;

    /// <summary>World units a second.</summary>
    const float RiseSpeed = 4;

    public Node canvas = null!;
    public Template floatingNumberPrefab = null!;

    public void SpawnFloatingNumber(Node target, float number, int textSize)
    {
        // The place is worked out once, so the number does not depend on the ball after this call.
        var place = canvas.ToLocal(Stage.Camera.WorldToScreen(target.Position));
        var floatingNumber = (Box)floatingNumberPrefab.Spawn(canvas);
        floatingNumber.AnchoredPosition = place + new Vector2(Rng.Range(-Scatter, Scatter), 0);
        var text = TextOf(floatingNumber);
        (text.Text, text.FontSize) = (number.ToString(CultureInfo.InvariantCulture), textSize);
        Launch(FloatingNumberAnimation(floatingNumber));
    }

    static Label TextOf(Node floatingNumber) =>
        floatingNumber.FindInChildren<Label>() ?? throw new InvalidOperationException("The floating number has no text.");

    static Steps FloatingNumberAnimation(Box floatingNumber)
    {
        var text = TextOf(floatingNumber);
        // Turns world units into screen pixels: on a screen 1000 high with a view 10 units high, 4
        // units become 400 a second.
        var rise = Vector2.UnitY * RiseSpeed * Screen.Height / Stage.Camera.View.Size.Y;
        for (var elapsed = 0f; elapsed < Lifetime;)
        {
            elapsed += Clock.Delta;
            floatingNumber.AnchoredPosition += rise * Clock.Delta;
            // Fades evenly, to half at 1.5 seconds; the last frame can overshoot the lifetime,
            // hence the floor of 0.
            text.Color = text.Color with { A = Math.Max(0, 1 - elapsed / Lifetime) };
            yield return Wait.Frame;
        }
        floatingNumber.Destroy();
    }
}
