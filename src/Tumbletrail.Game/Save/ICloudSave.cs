namespace Tumbletrail.Game.Save;

/// <summary>A store for the record. Each routine only makes its request; the signal is raised if that succeeds.</summary>
/// <remarks><c>answered</c> is called once the store has replied, with whether it succeeded.</remarks>
public interface ICloudSave
{
    Steps Save(string data, Signal? callback, Action<bool>? answered = null);

    /// <summary>Replaces <see cref="SaveManager.data"/> with the stored record.</summary>
    Steps Load(Signal? callback, Action<bool>? answered = null);

    Steps Delete(Signal? callback);
}
