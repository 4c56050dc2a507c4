namespace Tumbletrail.Game.Services.Play;

/// <summary>The games service has no social screen to open.</summary>
public class GooglePlaySocialPlatform : ISocialPlatform
{
    public Steps OpenSocial(TaskScheduler scheduler) => ServiceCall.InOneFrame();

    public Task OpenSocialT() => Task.CompletedTask;
}
