/*
 * Plays one seeded session on one computer: antics until the game time is used up, then the way
 * home. Each restart disposes the game and launches another, so the game, its antics and whether
 * services fail belong to one launch, while the watchdog, the faults and the total time span the
 * outing. An exception ends the outing as a fault, and ReadLog gathers logged complaints before
 * each relaunch and at the end.
 */
using System.Globalization;
using System.Text;
using Tumbletrail.Game;
using Tumbletrail.Game.Save;

namespace Tumbletrail.Playtest.Monkey;

/// <summary>The monkey's time with one computer and one random save, over as many runs of the game as it comes to.</summary>
public sealed class Outing : IDisposable
{
    const int AnticsRemembered = 12;

    /// <summary>After one antic in this many, the monkey behaves until it is back on the menu.</summary>
    const int AnticsPerCheckup = 400;

    const int AnticsPerRestart = 500;

    static readonly string[] Cultures = ["en-US", "de-DE", "ar-SA", "th-TH", "tr-TR", "ja-JP"];

    /// <summary>
    /// Nearly everything random stems from this one generator, so adding or reordering a draw
    /// changes what a given seed plays.
    /// </summary>
    readonly Random chance;
    readonly Computer computer;
    readonly Watchdog watchdog;
    readonly List<Fault> faults = [];
    readonly Queue<string> lastAntics = [];
    HeadlessGame game = null!;
    Antics antics = null!;
    bool servicesFail;
    double secondsEarlier;
    int restarts;

    public Outing(int seed)
    {
        chance = new(seed);
        computer = new(brandNew: chance.OneIn(4))
        {
            Settings = new() { IsInstantApp = chance.OneIn(3) },
            Culture = CultureInfo.GetCultureInfo(chance.Pick(Cultures)),
        };
        var save = RandomSave.Make(chance);
        if (save is not null)
            Store(SaveDocument.Write(save));
        watchdog = new(save is null ? Progress.None : new(save));
    }

    bool InCloudMode => computer.Settings.IsInstantApp;
    double Seconds => secondsEarlier + Clock.Time;

    public OutingResult Run(int seconds)
    {
        try
        {
            Launch();
            // Checked only between antics, so an outing can outlast its time by an antic and the
            // way home.
            while (Seconds < seconds)
                Misbehave();
            GoHome();
        }
        catch (Exception failure)
        {
            var kind = failure switch
            {
                TimeoutException => FaultKind.Stuck,
                SetbackException => FaultKind.Setback,
                _ => FaultKind.Error,
            };
            var what = kind == FaultKind.Error ? failure.ToString() : failure.Message;
            faults.Add(new(kind, $"{what}\n  at {Seconds:0} s, after: {string.Join(", ", lastAntics)}"));
        }
        ReadLog();
        return new([.. faults.Distinct()], [.. watchdog.Scenes], [.. watchdog.Panels], restarts, Seconds);
    }

    public void Dispose()
    {
        // Null when no launch got as far as creating a game.
        game?.Dispose();
        computer.Dispose();
    }

    void Store(string document)
    {
        if (!InCloudMode)
        {
            File.WriteAllText(computer.SavePath, document);
            return;
        }
        // Open only for this commit and disposed on return, before Launch. Substitute is not set
        // yet, so no flaky service can lose the save.
        using var earlier = new HeadlessGame(computer);
        GameRun.Platform.SavedGames.Commit(
            new(computer.Settings.Filename), new(TimeSpan.Zero, ""), Encoding.UTF8.GetBytes(document), (_, _) => { });
    }

    void Launch()
    {
        servicesFail = chance.OneIn(3);
        // Made even when services work, which keeps the number of draws the same; its queue then
        // stays empty.
        var services = new FlakyServices(new(chance.Next()));
        computer.Substitute = real => servicesFail ? services.Wrap(real) : real;
        game = new(computer, chance.Next());
        game.Stepped += services.DeliverAnswers;
        watchdog.Watch(game, savesSucceed: !(InCloudMode && servicesFail));
        antics = new(game, chance);
        game.Open(chance.OneIn(3) ? "Splash" : "Start");
    }

    void Misbehave()
    {
        lastAntics.Enqueue(antics.PlayOne());
        if (lastAntics.Count > AnticsRemembered)
            lastAntics.Dequeue();

        if (game.Runtime.QuitRequested)
            Restart(orderly: true);
        else if (chance.OneIn(AnticsPerRestart))
            Restart(orderly: chance.OneIn(2));
        else if (chance.OneIn(AnticsPerCheckup))
            GoHome();
    }

    void GoHome()
    {
        lastAntics.Enqueue("the way home");
        // Restart replaces the game, so each new try walks the fresh one.
        while (!WayHome.Walk(game, chance))
            Restart(orderly: true);
    }

    /// <param name="orderly">False for a crash, which gives the game no notice.</param>
    void Restart(bool orderly)
    {
        lastAntics.Enqueue(orderly ? "quit" : "crash");
        if (orderly)
            game.Quit();

        // A failing service may lose the commit that an orderly quit makes in cloud mode.
        watchdog.RunEnds(wasSaved: orderly && !(InCloudMode && servicesFail));
        // Comes after the quit, to catch what that logs, and before Launch draws servicesFail
        // again, since the filter depends on it.
        ReadLog();
        // Added before the next game starts its own count, or Seconds would lose this run.
        secondsEarlier += Clock.Time;
        game.Dispose();

        // Now and then the clock has been set back.
        computer.Time.Advance(chance.Next(-60, 600));
        restarts++;
        Launch();
    }

    void ReadLog()
    {
        game.Errors.RemoveAll(FlakyServices.IsReportOfOutage);
        // With working services these warnings stay in the log for Complaints to judge.
        if (servicesFail)
            game.Warnings.RemoveAll(FlakyServices.IsAnswerMissed);
        faults.AddRange(Complaints.Of(game).Select(text => new Fault(FaultKind.Error, text)));
    }
}

/// <summary>The ways in which an outing fails.</summary>
public enum FaultKind { Error, Stuck, Setback }

/// <summary>
/// Records compare by value, so Distinct in Run reduces repeated faults to one.
/// </summary>
public sealed record Fault(FaultKind Kind, string Text);

/// <summary>What went wrong in an outing, and where it got to.</summary>
public sealed record OutingResult(Fault[] Faults, string[] Scenes, string[] Panels, int Restarts, double Seconds);
