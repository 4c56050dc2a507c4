using Tumbletrail.Game.Platform;

namespace Tumbletrail.Game.Services.Play;

/// <summary>Signs in to the games service. What follows a sign-in is up to whoever asked for it.</summary>
public sealed class GooglePlayAuthenticate : IAuthenticate
{
    public bool authenticated { get; set; }

    public Steps Authenticate(Action<bool>? signedIn = null)
    {
        Log.Info("AUTHENTICATING IN GOOGLE PLAY");
        GameRun.Platform.Games.Activate();
        GameRun.Platform.Games.SignIn(Deadline.For("the sign-in", SignInStatus.InternalError, status =>
        {
            var success = status == SignInStatus.Success;
            Log.Info(success ? "GOOGLE PLAY AUTHENTICATE SUCCESS" : $"GOOGLE PLAY AUTHENTICATION: {status}");
            signedIn?.Invoke(success);
        }));
        authenticated = true;
        yield return Wait.Frame;
    }
}
