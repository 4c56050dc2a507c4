using Tumbletrail.Game.Platform;
using Tumbletrail.Game.Save;

namespace Tumbletrail.Game.Services.Play;

/// <summary>Signs in to the games service, and then fetches the record if there is none yet.</summary>
public sealed class GooglePlayAuthenticate : IAuthenticate
{
    public bool authenticated { get; set; }

    public Steps Authenticate()
    {
        Log.Info("AUTHENTICATING IN GOOGLE PLAY");
        GameRun.Platform.Games.Activate();
        GameRun.Platform.Games.SignIn(OnSignedIn);
        authenticated = true;
        yield return Wait.Frame;
    }

    static void OnSignedIn(SignInStatus status)
    {
        if (status != SignInStatus.Success)
        {
            Log.Info($"GOOGLE PLAY AUTHENTICATION: {status}");
            if (SaveManager.data is null)
                SaveManager.Find().OnCloudLoadFailed.Raise();
            return;
        }
        Log.Info("GOOGLE PLAY AUTHENTICATE SUCCESS");
        if (SaveManager.data is not null)
            return;
        Log.Info("no save data trying to load from cloud");
        SaveManager.Load();
    }
}
