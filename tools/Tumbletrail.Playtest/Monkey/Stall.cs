using Tumbletrail.Game.Audio;
using Tumbletrail.Game.Gameplay;
using Tumbletrail.Game.Save;
using Tumbletrail.Game.Services;

namespace Tumbletrail.Playtest.Monkey;

/// <summary>A state that the game may pass through but must not stay in, even if there is still a way to the menu.</summary>
/// <param name="holds">Null when it cannot be told just now; that time neither counts nor clears the count.</param>
sealed class Stall(string state, int longestSeconds, Func<bool?> holds)
{
    /// <summary>
    /// Some two dozen tries of sign-in and load, each of which may end only at a deadline. A bad day fails each try more
    /// often than not, and all of them in only a few of a million launches, so that this stall points at the retry and
    /// not at bad luck.
    /// </summary>
    public const int RecordPatience = 600 + 23 * (int)Deadline.Seconds;

    double lasted;

    /// <summary>The cover that keeps the start screen from the pointer until the record has come.</summary>
    static bool WaitsForRecord => Stage.Find("WaitingForRecord") is { IsLive: true };

    /// <summary>Call it when a scene has been loaded.</summary>
    public static IEnumerable<Stall> InThisScene() =>
    [
        new("the pointer is blocked", 10, () => Input.IsBlocked),
        new("there is nothing to click", 20, () => WaitsForRecord ? null : !HeadlessGame.Reachable.Any()),
        new("something invisible catches the pointer", 5, () => IsInvisible(Input.UiAt(Screen.Size / 2))),
        .. Stage.SceneName switch
        {
            "Splash" or "Training2" => [],
            "Start" => [new("the record does not come", RecordPatience, () => WaitsForRecord), .. OnMap()],
            _ => InLevel(),
        },
    ];

    public void Look(double elapsed)
    {
        lasted = holds() switch { true => lasted + elapsed, false => 0, null => lasted };
        if (lasted > longestSeconds)
            throw new TimeoutException($"In {Stage.SceneName}, for {longestSeconds} s {state}.");
    }

    static bool IsInvisible(Node? node) => node is not null && (node.Find<Group>() is { Alpha: 0 } || IsInvisible(node.Parent));

    static bool? IsSilent(AudioSource music) =>
        SaveManager.data is { BGM: true } ? music is not { IsPlaying: true, Volume: > 0 } : null;

    static IEnumerable<Stall> OnMap()
    {
        yield return new("the music is on but silent", 10, () => Routes.OnMap || Routes.OnMenu
            ? IsSilent(SoundManager.Instance.loopAudioSource)
            : null);

        (int, int)? place = null;
        yield return new("a won level opens no next one", 6, () =>
        {
            // An edited save may have many won levels to reveal, one after the other.
            var before = place;
            place = Routes.OnMap ? (SaveManager.Record.currentLevel, SaveManager.Record.CurrentWorld.currentLevel) : null;
            return place is not null && place == before && Routes.AdvanceIsDue(SaveManager.Record);
        });
    }

    static IEnumerable<Stall> InLevel()
    {
        var (shooter, lanes, isOver) = (Stage.Get<PlayerController>(), BallChainManager.instance.ballChain, false);
        LevelManager.onWin += () => isOver = true;
        LevelManager.onGameOver += () => isOver = true;

        yield return new("the level is paused for nothing", 10,
            () => BallChainManager.gamePaused && HeadlessGame.CanClick("Bag"));
        yield return new("the level is over but shows no result", 10, () => isOver && HeadlessGame.CanClick("Bag"));
        yield return new("the shooter cannot fire", 20, () => WhileRunning(!shooter.IsReady));
        yield return new("the music is on but silent", 10, () => WhileRunning(IsSilent(SoundManager.Instance.loopAudioSource2)));
        foreach (var lane in lanes)
        {
            yield return new("a row does not roll on", 60, () => WhileRunning(lane.balls.Count > 0 && lane.moveSpeed <= 0));
            yield return new("a row is in its skull", 10, () => WhileRunning(lane.balls.Count > 0 && lane.speedMultiplier != 1));
        }

        bool? WhileRunning(bool? holds) => isOver || BallChainManager.gamePaused ? null : holds;
    }
}
