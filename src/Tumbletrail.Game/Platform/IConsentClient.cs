namespace Tumbletrail.Game.Platform;

public enum ConsentStatus { Unknown, NotRequired, Required, Obtained }

/// <summary>Where a test device pretends to be, for trying out the form.</summary>
public enum DebugGeography { Disabled, WhereConsentIsRequired, Elsewhere }

public sealed record ConsentRequest(bool UnderAgeOfConsent, DebugGeography DebugGeography, IReadOnlyList<string> TestDeviceIds);

/// <summary>The consent service. Its callbacks are handed null when nothing went wrong.</summary>
public interface IConsentClient
{
    /// <summary>Outlasts the run.</summary>
    ConsentStatus Status { get; }

    void Update(ConsentRequest request, Action<ClientError?> done);

    /// <summary>Calls back when the form has been dismissed, or was not needed.</summary>
    void ShowFormIfRequired(Action<ClientError?> done);

    void LoadForm(Action<IConsentForm?, ClientError?> done);

    void Reset();
}

public interface IConsentForm
{
    void Show(Action<ClientError?> dismissed);
}
