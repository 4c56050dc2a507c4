using System.Runtime.InteropServices;

namespace Tumbletrail.Engine;

/// <summary>
/// How two pictures differ: the pixels with a channel that differs by more than rounding, the largest difference of any
/// channel in steps of 1/255, and the first of those pixels.
/// </summary>
public readonly record struct PixelDifference(int Pixels, int Largest, (int X, int Y)? First)
{
    internal static PixelDifference Between(ReadOnlySpan<uint> a, ReadOnlySpan<uint> b, int width, int rounding)
    {
        if (a.SequenceEqual(b))
            return default;

        // Whole vectors at a time, since most frames differ by a step of rounding here and there, if at all.
        var bytesA = MemoryMarshal.AsBytes(a);
        var bytesB = MemoryMarshal.AsBytes(b);
        var (largest, allowed) = (Vector<byte>.Zero, new Vector<byte>((byte)Math.Clamp(rounding, 0, byte.MaxValue)));
        var tally = new Tally(rounding);
        var whole = bytesA.Length - bytesA.Length % Vector<byte>.Count;
        for (var at = 0; at < whole; at += Vector<byte>.Count)
        {
            var (x, y) = (new Vector<byte>(bytesA[at..]), new Vector<byte>(bytesB[at..]));
            var apart = Vector.Max(x, y) - Vector.Min(x, y);
            largest = Vector.Max(largest, apart);
            if (Vector.GreaterThanAny(apart, allowed))
                tally.Look(a, b, at / sizeof(uint), Vector<byte>.Count / sizeof(uint));
        }
        tally.Look(a, b, whole / sizeof(uint), a.Length - whole / sizeof(uint));
        for (var i = 0; i < Vector<byte>.Count; i++)
            tally.Most = Math.Max(tally.Most, largest[i]);
        return new(tally.Count, tally.Most, tally.First is { } first ? (first % width, first / width) : null);
    }

    /// <summary>Pixels looked at one by one.</summary>
    struct Tally(int rounding)
    {
        public int Count;
        public int Most;
        public int? First;

        public void Look(ReadOnlySpan<uint> a, ReadOnlySpan<uint> b, int start, int length)
        {
            for (var pixel = start; pixel < start + length; pixel++)
            {
                var apart = 0;
                for (var shift = 0; shift < 32; shift += 8)
                    apart = Math.Max(apart, Math.Abs((int)((a[pixel] >> shift) & 0xff) - (int)((b[pixel] >> shift) & 0xff)));
                Most = Math.Max(Most, apart);
                if (apart <= rounding)
                    continue;
                Count++;
                First ??= pixel;
            }
        }
    }
}
