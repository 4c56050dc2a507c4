namespace Tumbletrail.Game.Save;

// Nothing here loads at the start: the first load is asked for once the player has been signed in.
public sealed partial class SaveManager
{
    /// <summary>Null in local mode.</summary>
    public static ICloudSave? CloudSave;

    static ICloudSave Store => CloudSave ?? throw new InvalidOperationException("The game is not in cloud mode.");

    public void LoadCloud() => LoadCloud(done: null);

    /// <param name="done">Told whether the stored record took the place of the one in play.</param>
    public void LoadCloud(Action<bool>? done)
    {
        Log.Info("load cloud");
        Launch(Store.Load(OnCloudLoaded, done));
    }

    public void SaveCloud() => SaveCloud(done: null);

    void SaveCloud(Action<bool>? done)
    {
        Log.Info("save cloud");
        if (data is null)
            return;
        Log.Info($"Trying to cloud save: {Store.GetType().Name}");
        Launch(Store.Save(SaveDocument.Write(data), OnCloudSaved, done));
    }

    public Steps DeleteCloud()
    {
        data = new();
        yield return Wait.For(Launch(Store.Delete(OnCloudDeleted)));
        yield return Wait.Frame;
    }

    void InitializeCloudSave()
    {
        Log.Info("initialize android cloud save!");
        CloudSave = new AndroidCloudSave(filename, OnCloudDeleted);
    }
}
