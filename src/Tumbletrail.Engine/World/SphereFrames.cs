using System.Runtime.InteropServices;
using SkiaSharp;

namespace Tumbletrail.Engine;

/// <summary>A skin wrapped round a sphere, at each step of a roll to the right; a shader per ball costs far more.</summary>
internal sealed class SphereFrames
{
    /// <summary>A skin repeats this often round the sphere, so a fraction of a roll holds every frame.</summary>
    const int Repeats = 3;

    const int Steps = 32;

    static readonly Dictionary<Sprite, SphereFrames> Known = [];

    readonly SKImage?[] frames = new SKImage?[Steps];
    readonly int diameter;
    readonly int mapWidth;
    readonly int mapHeight;
    readonly uint[] map;

    SphereFrames(Sprite skin, int diameter)
    {
        this.diameter = diameter;
        (mapWidth, mapHeight) = (diameter * 4, diameter * 2);
        using var image = skin.Rasterise(mapWidth, mapHeight);
        using var pixels = image.PeekPixels();
        map = pixels.GetPixelSpan<uint>().ToArray();
    }

    /// <summary>Only the latest size of each skin is kept, since it changes only with the window.</summary>
    public static SphereFrames Of(Sprite skin, int diameter)
    {
        diameter = Math.Max(diameter, 1);
        if (Known.TryGetValue(skin, out var known) && known.diameter >= diameter && known.diameter < 2 * diameter)
            return known;
        Array.ForEach(known?.frames ?? [], frame => frame?.Dispose());
        return Known[skin] = new(skin, diameter);
    }

    public SKImage At(float turns)
    {
        var periods = turns * Repeats;
        var step = (int)((periods - MathF.Floor(periods)) * Steps) % Steps;
        return frames[step] ??= Render((float)step / Steps / Repeats);
    }

    SKImage Render(float turns)
    {
        var radius = diameter / 2f;
        var pixels = new uint[diameter * diameter];
        for (var i = 0; i < pixels.Length; i++)
        {
            var point = new Vector2(i % diameter + 0.5f, i / diameter + 0.5f) / radius - Vector2.One;
            var coverage = Math.Clamp((1 - point.Length()) * radius, 0, 1);
            if (coverage == 0)
                continue;
            var depth = MathF.Sqrt(1 - point.LengthSquared());

            // At rest the middle of the skin faces the front.
            var u = MathF.Atan2(point.X, depth) / MathF.Tau + 0.5f - turns;
            var v = MathF.Asin(point.Y) / MathF.PI + 0.5f;
            pixels[i] = Pack(Sample((u + 1) * mapWidth - 0.5f, v * mapHeight - 0.5f) * coverage);
        }
        var info = new SKImageInfo(diameter, diameter, SKColorType.Bgra8888, SKAlphaType.Premul);
        return SKImage.FromPixelCopy(info, MemoryMarshal.AsBytes(pixels.AsSpan()));
    }

    Vector4 Sample(float x, float y)
    {
        var (column, row) = ((int)MathF.Floor(x), (int)MathF.Floor(y));
        return Vector4.Lerp(
            Vector4.Lerp(Texel(column, row), Texel(column + 1, row), x - column),
            Vector4.Lerp(Texel(column, row + 1), Texel(column + 1, row + 1), x - column),
            y - row);
    }

    Vector4 Texel(int column, int row)
    {
        var texel = map[Math.Clamp(row, 0, mapHeight - 1) * mapWidth + (column + mapWidth) % mapWidth];
        return new(texel & 0xFF, texel >> 8 & 0xFF, texel >> 16 & 0xFF, texel >> 24);
    }

    static uint Pack(Vector4 texel) => (uint)texel.X | (uint)texel.Y << 8 | (uint)texel.Z << 16 | (uint)texel.W << 24;
}
