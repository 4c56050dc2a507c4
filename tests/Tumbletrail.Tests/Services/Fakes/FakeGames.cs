using Tumbletrail.Game.Platform;

namespace Tumbletrail.Tests.Services.Fakes;

/// <summary>Notes what is reported, and has no screens: asking for one throws.</summary>
sealed class FakeGames : IGamesClient, ISocial
{
    public SignInStatus SignInResult { get; set; }

    /// <summary>Sign-ins are asked for but never answered, as by a service that has hung.</summary>
    public bool SignInHangs { get; set; }

    /// <summary>Answers inside the call, which a client may, rather than in a later frame.</summary>
    public bool AnswersInCall { get; set; }

    /// <summary>A submission throws once it has answered, as a client may that fails on its way out.</summary>
    public bool ThrowsOnceAnswered { get; set; }

    /// <summary>Whether a leaderboard accepts a score; null leaves it unanswered, and it may also throw.</summary>
    public Func<string, bool?> Accepts { get; set; } = _ => true;

    public List<string> Achievements { get; } = [];
    public List<(string Id, long Score)> Scores { get; } = [];
    public bool WasAskedThroughSocial { get; private set; }

    /// <summary>The game time of each sign-in asked for.</summary>
    public List<double> SignIns { get; } = [];

    public void Activate() { }

    public void SignIn(Action<SignInStatus> done)
    {
        SignIns.Add(Clock.Time);
        if (!SignInHangs)
            Answer(() => done(SignInResult));
    }

    public void ReportProgress(string achievementId, double progress, Action<bool> done) => Achievements.Add(achievementId);

    public void SubmitScore(long score, string leaderboardId, Action<bool> done)
    {
        Scores.Add((leaderboardId, score));
        if (Accepts(leaderboardId) is { } accepted)
            Answer(() => done(accepted));
        if (ThrowsOnceAnswered)
            throw new IOException("the connection dropped");
    }

    public void ShowAchievements() => throw new InvalidOperationException("no achievements screen");

    public void ShowLeaderboards() => throw new InvalidOperationException("no leaderboards screen");

    void ISocial.ShowAchievements() => WasAskedThroughSocial = true;

    void Answer(Action answer)
    {
        if (AnswersInCall)
            answer();
        else
            Application.Post(answer);
    }
}
