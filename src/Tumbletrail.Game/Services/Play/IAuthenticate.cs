namespace Tumbletrail.Game.Services.Play;

public interface IAuthenticate
{
    /// <summary>True once the sign-in has been asked for, whatever comes of it.</summary>
    bool authenticated { get; set; }

    /// <param name="signedIn">Told once whether the sign-in succeeded.</param>
    Steps Authenticate(Action<bool>? signedIn = null);
}
