using Tumbletrail.Game.Save;

namespace Tumbletrail.Game.Services.Play;

/// <summary>Gets the record in cloud mode for a scene that opens first and has no hub to sign the player in.</summary>
public sealed class RecordFetcher : Component
{
    protected override void OnFirstFrame()
    {
        if (CloudRecord.Find() is { } record && SaveManager.data is null && Stage.Find<SocialManager>() is null)
            Launch(Fetch(record));
    }

    static Steps Fetch(CloudRecord record)
    {
        yield return Wait.For(record.SignIn());
        while (SaveManager.data is null)
            yield return Wait.Frame;

        // The scene has set itself up without the player's language and progress.
        Stage.Load(Stage.SceneName);
    }
}
