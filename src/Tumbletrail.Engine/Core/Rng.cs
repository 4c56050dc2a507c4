namespace Tumbletrail.Engine;

/// <summary>The run's seeded source of chance.</summary>
public static class Rng
{
    /// <summary>An integer from <paramref name="min"/> to <paramref name="limit"/> - 1.</summary>
    public static int Range(int min, int limit) => Runtime.Current.Random.Next(min, limit);

    /// <summary>A number from <paramref name="min"/> to <paramref name="max"/>, both included.</summary>
    public static float Range(float min, float max) => (float)(min + (max - min) * Runtime.Current.Random.NextDouble());

    public static T Pick<T>(IReadOnlyList<T> items) => items[Range(0, items.Count)];

    /// <summary>A new generator of its own, seeded from this one.</summary>
    public static Random Fork() => new(Runtime.Current.Random.Next());
}
