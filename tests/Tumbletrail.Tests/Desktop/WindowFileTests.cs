/*
 * Checks that WindowFile keeps the window's place in window.json between runs and copes with a
 * damaged file. A new WindowFile does the final reading in both tests, so the answer has to come
 * from the disk and not from an object's memory.
 */
using Tumbletrail.Desktop;

namespace Tumbletrail.Tests.Desktop;

public sealed class WindowFileTests : IDisposable
{
    readonly Computer computer = new();

    public void Dispose() => computer.Dispose();

    string FilePath => Path.Combine(computer.DataDirectory, "window.json");

    [Fact]
    public void The_window_comes_back_as_it_was_left_and_the_first_time_there_is_nothing()
    {
        // The negative x stands for a window on a display to the left of the main one, and must
        // survive the round trip.
        var left = new WindowPlace(new(-1200, 40, 600, 900), "DP-2", Maximised: true, Fullscreen: true);
        Assert.Null(new WindowFile(computer.DataDirectory).Read());

        new WindowFile(computer.DataDirectory).Write(left);

        Assert.Equal(left, new WindowFile(computer.DataDirectory).Read());
    }

    /// <summary>
    /// The rows are text that is no JSON, a width of zero, and a missing display. The last two
    /// parse well, so the values have to be checked too.
    /// </summary>
    [Theory]
    [InlineData("{ not json")]
    [InlineData("""{"normal":{"x":1,"y":2,"width":0,"height":900},"display":"DP-2","maximised":false,"fullscreen":false}""")]
    [InlineData("""{"normal":{"x":1,"y":2,"width":600,"height":900},"maximised":false,"fullscreen":false}""")]
    public void A_damaged_file_is_set_aside_with_a_line_in_the_log_and_the_one_before_takes_its_place(string damaged)
    {
        using var game = TestGame.In(_ => { }, computer);
        var before = new WindowPlace(new(10, 20, 600, 900), "DP-2", Maximised: false, Fullscreen: false);
        var file = new WindowFile(computer.DataDirectory);
        file.Read();
        file.Write(before);
        // The second write makes the first place the older one. After the newest file is damaged,
        // Read must return the place that is not fullscreen.
        file.Write(before with { Fullscreen = true });
        File.WriteAllText(FilePath, damaged);

        Assert.Equal(before, new WindowFile(computer.DataDirectory).Read());

        Assert.Equal(damaged, File.ReadAllText(FilePath + ".damaged-1"));
        Assert.Equal([$"{FilePath} is damaged; it was set aside as {FilePath}.damaged-1."], game.Warnings);
    }
}
