/*
 * Plays both the consent client and its form, since LoadForm hands out this same object. Answers
 * are posted, so a caller never gets one before its request has returned.
 */
using Tumbletrail.Game.Platform;

namespace Tumbletrail.Tests.Services.Fakes;

/// <summary>Its status never changes, and every request fails with <see cref="Error"/> if that is set.</summary>
sealed class FakeConsent(ConsentStatus status) : IConsentClient, IConsentForm
{
    public ConsentStatus Status => status;
    public ClientError? Error { get; init; }

    public void Update(ConsentRequest request, Action<ClientError?> done) => Show(done);

    public void ShowFormIfRequired(Action<ClientError?> done) => Show(done);

    /// <summary>
    /// Exactly one argument is null: the form when Error is set, otherwise the error.
    /// </summary>
    public void LoadForm(Action<IConsentForm?, ClientError?> done) =>
        Application.Post(() => done(Error is null ? this : null, Error));

    public void Show(Action<ClientError?> dismissed) => Application.Post(() => dismissed(Error));

    public void Reset() => throw new InvalidOperationException("cannot reset");
}
