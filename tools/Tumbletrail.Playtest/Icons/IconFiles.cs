using System.Buffers.Binary;

namespace Tumbletrail.Playtest.Icons;

/// <summary>
/// The game's icon as the systems want it: a PNG of each size, Windows' icon file and macOS's, both made of those PNGs.
/// </summary>
public static class IconFiles
{
    public const string WindowsFile = "Tumbletrail.ico";
    public const string MacFile = "Tumbletrail.icns";

    /// <summary>Every side that some system asks for, from a menu's 16 to a dense display's 1024.</summary>
    public static readonly int[] Sides = [16, 24, 32, 48, 64, 128, 256, 512, 1024];

    /// <summary>Windows picks from these for lists, the taskbar and large views; its icon files end at 256.</summary>
    static readonly int[] WindowsSides = [16, 24, 32, 48, 64, 128, 256];

    /// <summary>macOS's names for PNG images: a doubled name holds the next size up, for a dense display.</summary>
    static readonly (string Kind, int Side)[] MacKinds =
    [
        ("icp4", 16), ("icp5", 32), ("ic11", 32), ("ic12", 64), ("ic07", 128),
        ("ic08", 256), ("ic13", 256), ("ic09", 512), ("ic14", 512), ("ic10", 1024),
    ];

    public static string PngFile(int side) => $"icon-{side}.png";

    /// <summary>The picture drawn afresh from its outlines at that side, as the window's own icon is.</summary>
    public static Surface Draw(int side)
    {
        var surface = Surface.Bitmap(side, side);
        surface.Fill(Sprite.Named("icon"));
        return surface;
    }

    /// <summary>Every file by its name: the PNGs drawn afresh, and the two icon files made of them.</summary>
    public static Dictionary<string, byte[]> Make()
    {
        var pngs = Sides.ToDictionary(side => side, side =>
        {
            using var surface = Draw(side);
            return surface.Png();
        });
        var files = pngs.ToDictionary(png => PngFile(png.Key), png => png.Value);
        files[WindowsFile] = Windows(pngs);
        files[MacFile] = Mac(pngs);
        return files;
    }

    /// <summary>
    /// Windows' icon file, with every image as a PNG: each Windows that the runtime supports reads them at any size, and
    /// they weigh a fraction of bitmaps.
    /// </summary>
    public static byte[] Windows(IReadOnlyDictionary<int, byte[]> pngs)
    {
        const int HeaderBytes = 6, EntryBytes = 16, BitsPerPixel = 32;
        using var file = new MemoryStream();
        using var writer = new BinaryWriter(file);
        writer.Write((ushort)0);
        writer.Write((ushort)1);
        writer.Write((ushort)WindowsSides.Length);
        var offset = HeaderBytes + EntryBytes * WindowsSides.Length;
        foreach (var side in WindowsSides)
        {
            // A side of 256 does not fit in a byte, and is written as 0.
            writer.Write((byte)(side % 256));
            writer.Write((byte)(side % 256));
            writer.Write((ushort)0);
            writer.Write((ushort)1);
            writer.Write((ushort)BitsPerPixel);
            writer.Write(pngs[side].Length);
            writer.Write(offset);
            offset += pngs[side].Length;
        }
        foreach (var side in WindowsSides)
            writer.Write(pngs[side]);
        return file.ToArray();
    }

    /// <summary>macOS's icon file: a name and a big-endian length for the whole, then for each image.</summary>
    public static byte[] Mac(IReadOnlyDictionary<int, byte[]> pngs)
    {
        const int HeaderBytes = 8;
        using var file = new MemoryStream();
        file.Write(Header("icns", HeaderBytes + MacKinds.Sum(kind => HeaderBytes + pngs[kind.Side].Length)));
        foreach (var (kind, side) in MacKinds)
        {
            file.Write(Header(kind, HeaderBytes + pngs[side].Length));
            file.Write(pngs[side]);
        }
        return file.ToArray();

        static byte[] Header(string name, int length)
        {
            var header = new byte[HeaderBytes];
            System.Text.Encoding.ASCII.GetBytes(name, header);
            BinaryPrimitives.WriteInt32BigEndian(header.AsSpan(4), length);
            return header;
        }
    }
}
