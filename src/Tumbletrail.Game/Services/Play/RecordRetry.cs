using Tumbletrail.Game.Save;

namespace Tumbletrail.Game.Services.Play;

/// <summary>In cloud mode, signs in and loads again after a try that brought no record, waiting longer each time.</summary>
/// <remarks>It goes on the save manager's object, which lives for the whole run, whichever scenes come and go.</remarks>
public sealed class RecordRetry : Component
{
    /// <summary>Short at first, for a service that was only slow to wake, and then a pace that does not pester it.</summary>
    static readonly float[] Waits = [2, 4, 8, 16];

    const float SteadyWait = 30;

    SaveManager saveManager = null!;
    Routine? next;
    int retries;

    protected override void OnCreate()
    {
        saveManager = Node.Get<SaveManager>();
        saveManager.OnCloudLoadFailed.Add(OnTryFailed);
    }

    protected override void OnDestroy() => saveManager.OnCloudLoadFailed.Remove(OnTryFailed);

    /// <summary>Tries made meanwhile by the scenes' own sign-ins fail into the one wait already running.</summary>
    void OnTryFailed()
    {
        if (SaveManager.data is null && next is not { IsRunning: true })
            next = CallAfter(retries < Waits.Length ? Waits[retries] : SteadyWait, TryAgain);
    }

    void TryAgain()
    {
        if (SaveManager.data is not null)
            return;
        retries++;
        Log.Info($"No record from the cloud yet: signing in and loading again, try {retries + 1}.");
        Launch(new GooglePlayAuthenticate().Authenticate());
    }
}
