using Tumbletrail.Playtest.Icons;

namespace Tumbletrail.Tests.Playtest;

/// <summary>The icon files are kept beside the program's sources, so they must still be what the picture makes.</summary>
public class IconFilesTests
{
    /// <summary>Rasterising may round a step or two differently on another processor; a changed picture strays far.</summary>
    const int Rounding = 2;

    const string Remedy = "run 'Tumbletrail.Playtest icons' into that folder";

    static readonly string Kept = Path.Combine(Sources.Root, "src/Tumbletrail.Desktop/Icon");

    [Fact]
    public void Each_kept_png_is_the_picture_drawn_at_its_side()
    {
        foreach (var side in IconFiles.Sides)
        {
            using var kept = Surface.FromPng(Read(IconFiles.PngFile(side)));
            using var afresh = IconFiles.Draw(side);
            Assert.True((kept.Width, kept.Height) == (side, side), $"{IconFiles.PngFile(side)} is {kept.Width}x{kept.Height}");
            var difference = afresh.Compare(kept, Rounding);
            Assert.True(difference.Pixels == 0, $"{IconFiles.PngFile(side)} differs from the picture in {difference}: {Remedy}");
        }
    }

    [Fact]
    public void The_icon_files_hold_the_kept_pngs()
    {
        var pngs = IconFiles.Sides.ToDictionary(side => side, side => Read(IconFiles.PngFile(side)));

        Assert.True(IconFiles.Windows(pngs).SequenceEqual(Read(IconFiles.WindowsFile)), Remedy);
        Assert.True(IconFiles.Mac(pngs).SequenceEqual(Read(IconFiles.MacFile)), Remedy);
    }

    static byte[] Read(string file) => File.ReadAllBytes(Path.Combine(Kept, file));
}
