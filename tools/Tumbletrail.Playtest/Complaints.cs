namespace Tumbletrail.Playtest;

/// <summary>What in a game's log fails a playtest.</summary>
public static class Complaints
{
    /// <summary>Screens fade the music out without asking whether any is playing.</summary>
    const string Harmless = "SoundManager: Loop sound is not currently playing";

    /// <summary>Every error, and every warning that means something, such as that of a missing clip.</summary>
    public static IEnumerable<string> Of(HeadlessGame game) =>
        game.Errors.Select(error => error.Exception?.ToString() ?? error.Message)
            .Concat(game.Warnings.Where(it => it != Harmless));
}
