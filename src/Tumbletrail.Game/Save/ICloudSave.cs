namespace Tumbletrail.Game.Save;

/// <summary>A store for the record. Each routine only makes its request; the signal is raised if that succeeds.</summary>
public interface ICloudSave
{
    Steps Save(string data, Signal? callback);

    /// <summary>Replaces <see cref="SaveManager.data"/> with the stored record.</summary>
    Steps Load(Signal? callback);

    Steps Delete(Signal? callback);
}
