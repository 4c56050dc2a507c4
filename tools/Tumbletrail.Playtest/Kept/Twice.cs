namespace Tumbletrail.Playtest.Kept;

/// <summary>
/// Draws every frame of a game twice, with the kept pictures and without, and notes the first where they part; or the
/// frames of every stretch that is its part, where several share the game, and only plays the others.
/// </summary>
/// <param name="pictures">Where to save both drawings of that frame, as the beginning of two file names, if anywhere.</param>
public sealed class Twice(int width, int height, int part, int parts, string? pictures) : IDisposable
{
    /// <summary>
    /// Five seconds of play: what is kept across a stretch not drawn is still told apart by its look, as after a frame
    /// drawn with keeping off.
    /// </summary>
    const int Stretch = 300;

    readonly Surface kept = Surface.Bitmap(width, height);
    readonly Surface afresh = Surface.Bitmap(width, height);
    readonly Dictionary<Runtime, KeptTally> tallies = [];

    int played;

    public int Frames { get; private set; }

    /// <summary>The largest difference of a channel in any frame, in steps of 1/255.</summary>
    public int Largest { get; private set; }

    public string? Failure { get; private set; }

    /// <summary>How often the games drew from kept pictures, and made them.</summary>
    public KeptTally Tally => new(tallies.Values.Sum(tally => tally.Baked), tallies.Values.Sum(tally => tally.Laid));

    public void Watch(HeadlessGame game) => game.Stepped += () => Draw(game.Runtime);

    public void Fail(string why) => Failure ??= why;

    public void Dispose()
    {
        kept.Dispose();
        afresh.Dispose();
    }

    void Draw(Runtime runtime)
    {
        if (played++ / Stretch % parts != part)
            return;
        runtime.Draw(kept);
        runtime.DrawAfresh(afresh);
        tallies[runtime] = runtime.KeptTally;
        Frames++;

        var difference = kept.Compare(afresh, KeptVerb.Rounding);
        Largest = Math.Max(Largest, difference.Largest);
        if (difference.First is not { } first || Failure is not null)
            return;
        Fail($"frame {Frames} in {Stage.SceneName}: {difference.Pixels} pixels differ by more than {KeptVerb.Rounding}/255, "
            + $"at most by {difference.Largest}/255, the first at {first}.");
        if (pictures is null)
            return;
        kept.SavePng($"{pictures}-kept.png");
        afresh.SavePng($"{pictures}-afresh.png");
    }
}
