using Tumbletrail.Game.Services.Play.Editor;

namespace Tumbletrail.Game.Save;

/// <summary>The store for running without a games service, where there is nowhere to keep a saved game.</summary>
public sealed class InEditorCloudSave : ICloudSave
{
    public Steps Save(string data, Signal? callback, Action<bool>? done = null) => SignInAndRefuse(done);

    public Steps Load(Signal? callback, Action<bool>? done = null) => SignInAndRefuse(done);

    public Steps Delete(Signal? callback, Action<bool>? done = null) => SignInAndRefuse(done);

    static Steps SignInAndRefuse(Action<bool>? done)
    {
        yield return Wait.For(new InEditorAuthenticate().Authenticate());
        Log.Info("There are no saved games without a games service.");
        done?.Invoke(false);
    }
}
