namespace Tumbletrail.Game.Save;

/// <summary>A store for the record. Each routine only makes its request; the store answers later.</summary>
/// <remarks><c>done</c> is called once, when the store has answered or its deadline has passed, with its success.</remarks>
public interface ICloudSave
{
    Steps Save(string data, Action<bool>? done = null);

    /// <summary>Replaces <see cref="SaveManager.data"/> with the stored record.</summary>
    /// <remarks>Succeeds only if the stored record took the place of the one in play.</remarks>
    Steps Load(Action<bool>? done = null);

    /// <summary>Deletes the stored game and resets the record.</summary>
    Steps Delete(Action<bool>? done = null);
}
