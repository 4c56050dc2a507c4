using Tumbletrail.Game.Audio;

namespace Tumbletrail.Game.Services.Screens;

/// <summary>The ad break's lullaby, which takes the place of the scene's music as the sheet fades in and out.</summary>
public sealed class AdBreakMusic : Component
{
    const float Volume = 0.2f;

    readonly AudioSource source = new() { Loop = true, Volume = 0 };
    Group sheet = null!;

    protected override void OnCreate()
    {
        sheet = Node.FindInParents<Group>()!;
        SoundManager.PlayMusicOn(Node.Attach(source), "adBreakMusic");
    }

    protected override void OnUpdate()
    {
        source.Volume = Volume * sheet.Alpha;
        SoundManager.DuckLoops(sheet.Alpha);
    }

    protected override void OnDisable() => SoundManager.DuckLoops(0);
}
