using Tumbletrail.Game.Services.Play.Editor;

namespace Tumbletrail.Game.Save;

/// <summary>The store for running without a games service, where there is nowhere to keep a saved game.</summary>
public sealed class InEditorCloudSave : ICloudSave
{
    public Steps Save(string data, Signal? callback, Action<bool>? answered = null) => SignInAndRefuse();

    public Steps Load(Signal? callback, Action<bool>? answered = null) => SignInAndRefuse();

    public Steps Delete(Signal? callback) => SignInAndRefuse();

    static Steps SignInAndRefuse()
    {
        yield return Wait.For(new InEditorAuthenticate().Authenticate());
        throw new NotImplementedException("There are no saved games without a games service.");
    }
}
