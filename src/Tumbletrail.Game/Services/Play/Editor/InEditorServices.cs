/*
 * Takes the place of the games service without contacting one: a sign-in succeeds at its first
 * step, and the achievement calls are given no work to do.
 */
using static Tumbletrail.Game.Services.ServiceCall;

// Stand-ins for working on scenes without any games service. The game itself creates none of them.
namespace Tumbletrail.Game.Services.Play.Editor;

public sealed class InEditorAuthenticate : IAuthenticate
{
    public bool authenticated { get; set; }

    /// <summary>
    /// Runs only once it is stepped. The flag is set before the callback, so a listener that reads
    /// it already finds true.
    /// </summary>
    public Steps Authenticate(Action<bool>? signedIn = null)
    {
        Log.Info("AUTHENTICATING IN EDITOR");
        authenticated = true;
        signedIn?.Invoke(true);
        yield return Wait.Frame;
    }
}

public sealed class InEditorArchievements : IAchievements
{
    public Steps ReportAchievement(string achievementID, float progress) => InOneFrame();

    public Steps ResetAchievements() => InOneFrame();

    public Steps ShowAchievements() => InOneFrame();
}

public sealed class InEditorSocialPlatform : GooglePlaySocialPlatform;

public sealed class InEditorLeaderboard : Component;
