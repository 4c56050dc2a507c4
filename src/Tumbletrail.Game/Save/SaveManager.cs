namespace Tumbletrail.Game.Save;

/// <summary>Holds the save record for the whole run and binds the entry points that store it.</summary>
public sealed partial class SaveManager : Component
{
    /// <summary>The name and the tag of the save manager's object.</summary>
    public const string ObjectName = "SaveManager";

    public static DELSave Save = null!;
    public static DELLoad Load = null!;

    /// <summary>A hook: the mode's own reset comes first, and other components may add theirs.</summary>
    public static DELDelete Delete = null!;

    /// <summary>Null until the first load, and replaced by every load and reset.</summary>
    public static SaveData? data;

    public readonly Signal OnCloudSaved = new();
    public readonly Signal OnCloudLoaded = new();
    public readonly Signal OnCloudDeleted = new();

    public SAVETYPE savetype;
    public required string filename;
    public bool isInstantApp;

    bool ApplicationInBackground;
    double timeCounted;
    SafeFile file = null!;

    public delegate void DELSave();

    public delegate void DELLoad();

    public delegate Steps DELDelete();

    public enum SAVETYPE { LOCAL, CLOUD, BOTH }

    /// <summary>The record, for code that only runs once it has been loaded.</summary>
    public static SaveData Record => data ?? throw new InvalidOperationException("No save record has been loaded.");

    /// <summary>The sum of the absences that the player has come back from without closing the game.</summary>
    public static long SecondsAway { get; private set; }

    /// <summary>False only in cloud mode, until the record has arrived.</summary>
    public bool HasRecord => savetype != SAVETYPE.CLOUD || data is not null;

    public static SaveManager Find() => Stage.Get(ObjectName).Get<SaveManager>();

    /// <summary>Runs every entry of <see cref="Delete"/> in turn; invoking the hook would only return the last.</summary>
    public static Steps DeleteEverything()
    {
        foreach (var entry in Delete.GetInvocationList().Cast<DELDelete>())
            yield return Wait.For(entry());
    }

    public static Steps DeleteLocal()
    {
        data = new();
        Save();
        yield return Wait.Frame;
    }

    public void LoadLocal()
    {
        Log.Info("load local");
        Log.Info(file.Exists ? "found a save file. loading into data!" : "no save file found. write new one!");
        var stored = file.Read(SaveDocument.Parse);
        stored?.playFirstTime = false;
        data = stored ?? new();
        SaveLocal();
    }

    public void SaveLocal() => file.Write(SaveDocument.Write(Record));

    public void OnSaveButton() => Save();

    public void OnLoadButton() => Load();

    protected override void OnCreate()
    {
        Log.Info("AWAKE SAVE MANAGER");
        var savePath = $"{Application.DataDirectory}/{filename}.json";
        file = new(savePath);
        savetype = isInstantApp ? SAVETYPE.CLOUD : SAVETYPE.LOCAL;
        if (savetype == SAVETYPE.CLOUD)
        {
            Log.Info("initalize savetype cloud!");
            InitializeCloudSave();
            (Load, Save, Delete) = (LoadCloud, SaveCloud, DeleteCloud);
        }
        else
        {
            (Load, Save, Delete) = (LoadLocal, SaveLocal, DeleteLocal);
            Log.Info($"data path: {Application.DataDirectory}");
        }
    }

    protected override void OnFirstFrame()
    {
        Log.Info("START SAVE MANAGER");
        if (savetype != SAVETYPE.CLOUD)
            Load();
    }

    protected override void OnFocusChanged(bool focused)
    {
        if (!CountIfLeaving(!focused))
            Log.Info("got focus again");
    }

    protected override void OnPauseChanged(bool paused)
    {
        if (!CountIfLeaving(paused) && data is not null)
            Log.Info("application not paused");
    }

    protected override void OnQuit()
    {
        RecordLeaving();

        // Without this the run's last progress would be lost; the host gives the commit a moment to answer.
        if (savetype == SAVETYPE.CLOUD && data is not null)
        {
            var answered = false;
            SaveCloud(done: _ => answered = true);
            Application.AwaitAtQuit("the cloud save", () => answered);
        }
    }

    /// <summary>A loss of focus and the pause that follows it are one leaving, not two.</summary>
    bool CountIfLeaving(bool leaving)
    {
        if (!leaving)
            RecordReturn();
        ApplicationInBackground = leaving && !ApplicationInBackground;
        if (ApplicationInBackground)
            RecordLeaving();
        return ApplicationInBackground;
    }

    /// <summary>Left standing, the time of leaving would later take the time played since off the refill timers too.</summary>
    void RecordReturn()
    {
        if (data is not null)
            SecondsAway += data.SettleTimeAway(Clock.UtcNow.ToUnixTimeSeconds());
    }

    void RecordLeaving()
    {
        if (data is null)
            return;

        // An earlier absence may still stand: the player never came back, or left again during the splash.
        RecordReturn();
        var now = Clock.RealTime;
        data.timePlayed += (float)(now - timeCounted);
        timeCounted = now;
        data.endTime = Clock.UtcNow.ToUnixTimeSeconds();
        if (savetype == SAVETYPE.LOCAL)
            Save();
    }
}
