using Tumbletrail.Game.Services.Play;

namespace Tumbletrail.Game.Save;

/// <summary>
/// The record's way in, in cloud mode: signs in, loads, and after a try that brought no record tries again, waiting
/// longer each time.
/// </summary>
/// <remarks>It goes on the save manager's object, which lives for the whole run, whichever scenes come and go.</remarks>
public sealed class CloudRecord : Component
{
    /// <summary>Short at first, for a service that was only slow to wake, and then a pace that does not pester it.</summary>
    static readonly float[] Waits = [2, 4, 8, 16];

    const float SteadyWait = 30;

    SaveManager saveManager = null!;
    Routine? next;
    bool loading;
    int retries;

    /// <summary>The one that serves this run; null in local mode.</summary>
    public static CloudRecord? Find() => SaveManager.Find().Node.Find<CloudRecord>();

    /// <summary>Signs in, and then loads the record if there is none yet. A sign-in or load that fails is tried again.</summary>
    /// <param name="authenticator">The hub's own, which its scene needs signed in whether or not a record is missing.</param>
    public Steps SignIn(IAuthenticate? authenticator = null) =>
        (authenticator ?? new GooglePlayAuthenticate()).Authenticate(OnSignedIn);

    protected override void OnCreate() => saveManager = Node.Get<SaveManager>();

    void OnSignedIn(bool signedIn)
    {
        if (!signedIn)
        {
            OnTryFailed();
            return;
        }

        // A load that is under way answers for this sign-in too, within its deadline.
        if (SaveManager.data is not null || loading)
            return;
        Log.Info("no save data trying to load from cloud");
        loading = true;
        saveManager.LoadCloud(loaded =>
        {
            loading = false;
            if (!loaded)
                OnTryFailed();
        });
    }

    /// <summary>Tries that the scenes' own sign-ins make meanwhile fail into the one wait already running.</summary>
    void OnTryFailed()
    {
        if (SaveManager.data is null && next is not { IsRunning: true })
            next = CallAfter(retries < Waits.Length ? Waits[retries] : SteadyWait, TryAgain);
    }

    void TryAgain()
    {
        // The wait is over, though its routine is still in this call: a try refused inside the call needs a wait of its own.
        next = null;
        if (SaveManager.data is not null)
            return;
        retries++;
        Log.Info($"No record from the cloud yet: signing in and loading again, try {retries + 1}.");
        Launch(SignIn());
    }
}
