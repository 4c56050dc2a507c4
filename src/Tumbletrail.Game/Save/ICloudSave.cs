namespace Tumbletrail.Game.Save;

/// <summary>A store for the record. Each routine only makes its request; the store answers later.</summary>
/// <remarks>
/// <c>callback</c> is raised once the request has succeeded. <c>done</c> is called once, when the store has answered or
/// its deadline has passed, with whether it succeeded, for whoever must also hear of a failure.
/// </remarks>
public interface ICloudSave
{
    Steps Save(string data, Signal? callback, Action<bool>? done = null);

    /// <summary>Replaces <see cref="SaveManager.data"/> with the stored record.</summary>
    /// <remarks>Succeeds only if the stored record took the place of the one in play.</remarks>
    Steps Load(Signal? callback, Action<bool>? done = null);

    /// <summary>Deletes the stored game and resets the record.</summary>
    Steps Delete(Signal? callback, Action<bool>? done = null);
}
