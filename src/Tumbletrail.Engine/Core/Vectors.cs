using System.Globalization;

namespace Tumbletrail.Engine;

/// <summary>Vector arithmetic with the tolerances that the engine uses throughout.</summary>
public static class Vectors
{
    const float Tolerance = 1e-5f;

    public static Vector2 XY(this Vector3 vector) => new(vector.X, vector.Y);

    public static Vector3 WithZ(this Vector2 vector, float z = 0) => new(vector, z);

    /// <summary>The unit vector, or zero for a vector too short to have a direction.</summary>
    public static Vector2 Normalized(this Vector2 vector) => vector.WithZ().Normalized().XY();

    /// <inheritdoc cref="Normalized(Vector2)"/>
    public static Vector3 Normalized(this Vector3 vector) =>
        vector.Length() is > Tolerance and var length ? vector / length : Vector3.Zero;

    public static bool IsAt(this Vector2 a, Vector2 b) => Vector2.DistanceSquared(a, b) < Tolerance * Tolerance;

    public static bool IsAt(this Vector3 a, Vector3 b) => Vector3.DistanceSquared(a, b) < Tolerance * Tolerance;

    /// <summary>The direction's angle in degrees, anticlockwise from the x axis.</summary>
    public static float Degrees(this Vector2 direction) => float.RadiansToDegrees(MathF.Atan2(direction.Y, direction.X));

    public static Vector2 FromDegrees(float degrees)
    {
        var (sin, cos) = MathF.SinCos(float.DegreesToRadians(degrees));
        return new(cos, sin);
    }

    /// <summary>The form for the log: "(1.00, 2.50, 0.00)".</summary>
    public static string Describe(this Vector3 vector) =>
        string.Create(CultureInfo.InvariantCulture, $"({vector.X:F2}, {vector.Y:F2}, {vector.Z:F2})");
}
