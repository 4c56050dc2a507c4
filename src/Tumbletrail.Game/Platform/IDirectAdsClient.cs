namespace Tumbletrail.Game.Platform;

public enum AdFormat { Rewarded, Interstitial }

public enum AdapterState { NotReady, Ready }

public sealed record AdRequest(AdFormat Format, string UnitId, string Keyword);

/// <summary>One ad network, called without mediation. Only the dormant ad managers use it.</summary>
public interface IDirectAdsClient
{
    bool RaisesEventsOnMainThread { get; set; }

    /// <summary>Whether the application is paused behind a full-screen ad, on the systems that leave the choice.</summary>
    bool PausesInBackground { get; set; }

    IReadOnlyList<string> TestDeviceIds { get; set; }

    /// <param name="done">Told the state of each adapter by its name, or null when initialisation failed.</param>
    void Initialize(Action<IReadOnlyDictionary<string, AdapterState>?> done);

    void Load(AdRequest request, Action<DirectAd?, ClientError?> done);

    /// <summary>Opens the client's diagnostic screen.</summary>
    void OpenInspector(Action<ClientError?> done);
}

/// <summary>A loaded ad, good for one showing.</summary>
public abstract class DirectAd
{
    /// <summary>Carries the amount and the currency code.</summary>
    public Action<long, string>? Paid;

    public Action? ImpressionRecorded;
    public Action? Clicked;
    public Action? Opened;
    public Action? Closed;
    public Action<ClientError>? Failed;

    public abstract string? ResponseInfo { get; }
    public abstract bool CanShow { get; }

    /// <param name="rewardEarned">Called when the player has earned a rewarded video's reward.</param>
    public abstract void Show(Action? rewardEarned);

    public abstract void Destroy();
}
