namespace Tumbletrail.Game.Save;

/// <summary>A component that sets itself up from the record: on its first frame, or when the cloud has delivered it.</summary>
public abstract class RecordUser : Component
{
    /// <summary>The manager that lives for the whole run, not the copy that this scene brought along.</summary>
    public SaveManager saveManager = null!;

    public abstract void OnSaveDataLoaded();

    protected override void OnCreate() => saveManager = SaveManager.Find();

    protected override void OnFirstFrame()
    {
        if (saveManager.HasRecord)
            OnSaveDataLoaded();
        else
            saveManager.OnCloudLoaded.Add(OnRecordArrived);
    }

    protected override void OnDestroy() => saveManager.OnCloudLoaded.Remove(OnRecordArrived);

    void OnRecordArrived()
    {
        saveManager.OnCloudLoaded.Remove(OnRecordArrived);
        OnSaveDataLoaded();
    }
}
