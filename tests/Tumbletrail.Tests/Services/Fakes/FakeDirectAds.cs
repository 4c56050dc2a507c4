/*
 * Records ad requests and answers each load with an error, through posted callbacks that run after
 * the request has returned.
 */
using Tumbletrail.Game.Platform;

namespace Tumbletrail.Tests.Services.Fakes;

/// <summary>An ad network that never has an ad.</summary>
sealed class FakeDirectAds : IDirectAdsClient
{
    public bool FailsToInitialize { get; set; }
    public List<AdRequest> Requests { get; } = [];
    public bool RaisesEventsOnMainThread { get; set; }
    public bool PausesInBackground { get; set; }
    public IReadOnlyList<string> TestDeviceIds { get; set; } = [];

    /// <summary>
    /// Null means failure, while success gives an empty dictionary. The flag is read when the
    /// posted answer runs, so a change made before then still counts.
    /// </summary>
    public void Initialize(Action<IReadOnlyDictionary<string, AdapterState>?> done) =>
        Application.Post(() => done(FailsToInitialize ? null : new Dictionary<string, AdapterState>()));

    public void Load(AdRequest request, Action<DirectAd?, ClientError?> done)
    {
        Requests.Add(request);
        Application.Post(() => done(null, new("no fill")));
    }

    public void OpenInspector(Action<ClientError?> done) => Application.Post(() => done(null));
}
