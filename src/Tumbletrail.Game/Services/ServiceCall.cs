namespace Tumbletrail.Game.Services;

/// <summary>Two ways of calling a client that the services have in common.</summary>
static class ServiceCall
{
    /// <summary>A routine that does its work, if it has any, in its first step and ends a frame later.</summary>
    public static Steps InOneFrame(Action? work = null)
    {
        work?.Invoke();
        yield return Wait.Frame;
    }

    /// <summary>A client that throws must not take the game's own flow with it.</summary>
    /// <param name="failed">Ends what waits for the answer, which a request that threw never gives.</param>
    public static void Attempt(Action request, string prefix = "", Action? failed = null)
    {
        try
        {
            request();
        }
        catch (Exception failure)
        {
            Log.Info(prefix + failure.Message);
            failed?.Invoke();
        }
    }
}
