using Tumbletrail.Game.Platform;

namespace Tumbletrail.Offline;

/// <summary>Asks once whether ad breaks may show the world that the player has reached. Either answer allows ad breaks.</summary>
public sealed class OfflineConsent(string dataDirectory, IServiceScreens screens) : IConsentClient, IConsentForm
{
    readonly JsonFile<Answer> file = FileIn(dataDirectory);
    readonly List<Action<ClientError?>> awaitingDismissal = [];
    bool isUpdated;

    public ConsentStatus Status =>
        file.Content is not null ? ConsentStatus.Obtained : isUpdated ? ConsentStatus.Required : ConsentStatus.Unknown;

    internal bool MayShowWorld => file.Content is { MayShowWorld: true };

    /// <summary>Leaves an answer in a data directory, as an earlier run would have.</summary>
    public static void Remember(string dataDirectory, bool mayShowWorld) => FileIn(dataDirectory).Store(new(mayShowWorld));

    public void Update(ConsentRequest request, Action<ClientError?> done) => Application.Post(() =>
    {
        isUpdated = true;
        done(null);
    });

    public void ShowFormIfRequired(Action<ClientError?> done)
    {
        if (Status == ConsentStatus.Required)
            Show(done);
        else
            Application.Post(() => done(null));
    }

    public void LoadForm(Action<IConsentForm?, ClientError?> done) => Application.Post(() => done(this, null));

    /// <summary>Whoever asks while the form is open shares that one showing.</summary>
    public void Show(Action<ClientError?> dismissed)
    {
        awaitingDismissal.Add(dismissed);
        if (awaitingDismissal.Count == 1)
            screens.AskConsent(OnAnswered);
    }

    public void Reset()
    {
        file.Delete();
        isUpdated = false;
    }

    static JsonFile<Answer> FileIn(string dataDirectory) => new(Path.Combine(dataDirectory, "services", "consent.json"));

    void OnAnswered(bool mayShowWorld)
    {
        file.Store(new(mayShowWorld));
        foreach (var dismissed in awaitingDismissal)
            Application.Post(() => dismissed(null));
        awaitingDismissal.Clear();
    }

    sealed record Answer(bool MayShowWorld);
}
