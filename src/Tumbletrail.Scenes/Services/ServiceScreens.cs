using Tumbletrail.Game.Platform;
using Tumbletrail.Game.Services;
using Tumbletrail.Game.Services.Screens;
using Tumbletrail.Scenes.Widgets;

namespace Tumbletrail.Scenes.Services;

/// <summary>Builds each service screen when it is asked for, on a canvas of its own that outlasts scene loads.</summary>
public sealed class ServiceScreens : IServiceScreens
{
    const int AboveEveryScene = 1000;

    public void ShowAdBreak(AdBreak adBreak, Action<bool> ended) =>
        Open("AdBreak", close => AdBreakScreen.Build(adBreak, close), ended);

    public void AskConsent(Action<bool> answered) => Open("ConsentForm", ConsentScreen.Build, answered);

    public void ShowAchievements(IReadOnlySet<string> earnedIds, Action closed) =>
        Open("Achievements", close => AchievementsScreen.Build(earnedIds, close), closed);

    public void ShowLeaderboards(Func<string, IReadOnlyList<long>> scoresOf, Action closed) =>
        Open("Leaderboards", close => LeaderboardsScreen.Build(scoresOf, close), closed);

    public void AskForRating(Action<int?> answered) => Open("ReviewSheet", ReviewScreen.Build, answered);

    static void Open(string name, Func<Action, Box> build, Action closed) =>
        Open<bool>(name, close => build(() => close(true)), _ => closed());

    static void Open<T>(string name, Func<Action<T>, Box> build, Action<T> closed)
    {
        var sheet = new ServiceSheet();
        sheet.group = Ui.Modal("Sheet", build(outcome => sheet.Close(() => closed(outcome))));

        // The root catches the pointer too, so that nothing gets through before the fade has begun.
        Stage.Add(Canvas.Create(name + "Screen", AboveEveryScene).CatchingPointer().Holding(sheet.group)
            .With(new KeptAcrossScenes(), sheet));
    }
}
