namespace Tumbletrail.Tests.Engine;

/// <summary>
/// A large image is drawn in bands on several cores at once, and anti-aliasing differs a little on each side of a
/// band's edge: the game must still draw the same picture on a machine with any number of cores.
/// </summary>
public class BandTests
{
    [Theory]
    [InlineData("worlds/jungle/map", 810, 1440)]
    [InlineData("worlds/ocean/ground-3", 1080, 1920)]
    [InlineData("tutorial/page-1", 540, 960)]
    public void A_backdrop_drawn_by_one_core_is_drawn_to_the_pixel_by_any_number(string name, int width, int height)
    {
        var backdrop = Sprite.Named(name);
        using var alone = Surface.Bitmap(width, height);
        alone.FillInBands(backdrop, cores: 1);
        using (var empty = Surface.Bitmap(width, height))
            Assert.True(alone.Compare(empty, 0).Pixels > width * height / 2, $"{name} is hardly drawn.");

        foreach (var cores in (int[])[2, 3, 15])
        {
            using var shared = Surface.Bitmap(width, height);
            shared.FillInBands(backdrop, cores);
            var difference = shared.Compare(alone, 0);
            Assert.True(difference.First is null, $"{cores} cores draw another {name}: {difference}");
        }
    }
}
