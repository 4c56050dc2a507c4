using Tumbletrail.Game.Save;

namespace Tumbletrail.Game.Services;

/// <summary>Gives a request to the games service a time to answer in. Past it the request counts as failed.</summary>
public static class Deadline
{
    /// <summary>
    /// A service on a poor mobile connection answers in a few seconds, and gives up on the network itself after about
    /// ten; an answer that has not come by then is not coming. Any longer, and a player who looks at the loading cover
    /// would wait half a minute for the next try.
    /// </summary>
    public const float Seconds = 15;

    /// <summary>Calls <paramref name="answer"/> once: with the answer if it comes in time, else with the failure.</summary>
    /// <remarks>An answer after the deadline is dropped, so that it cannot replace what a later try has brought.</remarks>
    /// <param name="what">Names the request in the log.</param>
    public static Action<T> For<T>(string what, T failure, Action<T> answer)
    {
        var open = true;
        var expired = false;

        // The save manager's object lives for the whole run, so the deadline outlasts the scene that made the request.
        var expiry = SaveManager.Find().CallAfter(Seconds, () =>
        {
            (open, expired) = (false, true);
            Log.Warning($"The games service gave no answer to {what} within {Seconds} s.");
            answer(failure);
        });
        return result =>
        {
            // A request that answers and then throws is told of its failure too, which changes nothing by then.
            if (!open)
            {
                Log.Info(expired ? $"The answer to {what} came after its deadline and is dropped."
                    : $"A later answer to {what} is dropped: the first has come already.");
                return;
            }
            open = false;
            expiry.Stop();
            answer(result);
        };
    }

    public static Action<T1, T2> For<T1, T2>(string what, (T1, T2) failure, Action<T1, T2> answer)
    {
        var once = For(what, failure, pair => answer(pair.Item1, pair.Item2));
        return (first, second) => once((first, second));
    }
}
