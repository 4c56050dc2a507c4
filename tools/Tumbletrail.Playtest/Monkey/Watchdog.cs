using Tumbletrail.Game.Save;
using Tumbletrail.Scenes.Level;

namespace Tumbletrail.Playtest.Monkey;

/// <summary>Looks on while the monkey plays. It throws when progress goes backwards or a <see cref="Stall"/> lasts.</summary>
/// <param name="saved">What is certain to be stored, and so must be there after any restart.</param>
sealed class Watchdog(Progress saved)
{
    const double SecondsBetweenLooks = 0.5;

    const string DeletionNotice = "delete SAVE DATA";

    /// <summary>The screens that are not faded in as a group.</summary>
    static readonly string[] OtherPanels = ["Story", "OpenLockScreen", "EndBox", "Locked", "LetsGo"];

    HeadlessGame game = null!;
    Progress latest = Progress.None;
    Progress? beingSaved;
    List<Stall> stalls = [];
    bool savesSucceed;
    double lastLook;
    int framesInScene;

    public HashSet<string> Scenes { get; } = [];
    public HashSet<string> Panels { get; } = [];

    /// <summary>Call it for each run, before its first scene opens.</summary>
    public void Watch(HeadlessGame game, bool savesSucceed)
    {
        (this.game, this.savesSucceed, latest, beingSaved, lastLook) = (game, savesSucceed, saved, null, 0);
        Stage.SceneLoaded += OnSceneLoaded;
        game.Stepped += OnFrame;
    }

    /// <param name="wasSaved">Whether the game has had the chance to store its record.</param>
    public void RunEnds(bool wasSaved)
    {
        CheckProgress();
        if (wasSaved)
            saved = latest;
    }

    void OnSceneLoaded()
    {
        Scenes.Add(Stage.SceneName);
        CheckLevelIsReached();
        (stalls, framesInScene) = ([.. Stall.InThisScene()], 0);

        // The start screen saves as it sets itself up.
        beingSaved = Stage.SceneName == "Start" && savesSucceed && SaveManager.data is { } record ? new(record) : null;
    }

    /// <summary>A win counts for the level that the record names, whichever is being played.</summary>
    static void CheckLevelIsReached()
    {
        if (LevelScene.Levels.FirstOrDefault(level => level.Scene == Stage.SceneName) is not (_, { } world, { } number))
            return;
        var record = SaveManager.Record;
        var isNamed = (record.currentLevel, record.lastLevelPlayed) == (world.Index, number);
        if (!isNamed || number > Math.Max(1, record.CurrentWorld.currentLevel))
            Log.Error($"{Stage.SceneName} has opened, but the record names another level or has not reached it.");
    }

    void OnFrame()
    {
        // The cloud's store is written a frame after it was asked to be.
        if (++framesInScene == 2 && beingSaved is not null)
            saved = beingSaved;

        var elapsed = Clock.Time - lastLook;
        if (elapsed < SecondsBetweenLooks)
            return;
        lastLook = Clock.Time;
        CheckProgress();
        stalls.ForEach(stall => stall.Look(elapsed));
        Panels.UnionWith(Stage.Nodes.Select(PanelName).OfType<string>());
    }

    static string? PanelName(Node node) => node switch
    {
        { Name: "Sheet" } => node.Parent!.Name,
        { Children: [Box { CatchesPointer: true, Width: > Screen.Width }, ..] }
            when node.Find<Group>() is { Interactable: true } => node.Name,
        _ => OtherPanels.Contains(node.Name) ? node.Name : null,
    };

    void CheckProgress()
    {
        if (game.Messages.Contains(DeletionNotice))
        {
            (latest, saved, beingSaved) = (Progress.None, Progress.None, null);
            Panels.Add("(deletion)");
        }
        game.Messages.Clear();
        if (SaveManager.data is not { } record)
            return;
        var now = new Progress(record);
        latest = now.LossSince(latest) is { } loss ? throw new SetbackException($"In {Stage.SceneName}, {loss}.") : now;
    }
}

/// <summary>Something that the player had earned is gone.</summary>
sealed class SetbackException(string message) : Exception(message);
