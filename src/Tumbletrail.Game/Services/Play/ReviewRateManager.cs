/*
 * Gets a rating sheet from the platform's review client in two steps that share _playReviewInfo.
 * LoadReview stores the info there when its request succeeds, and RequestReview hands it to the
 * client. A failed load is only logged and leaves the field as it was.
 */
using Tumbletrail.Game.Platform;

namespace Tumbletrail.Game.Services.Play;

/// <summary>Asks for the rating sheet: run <see cref="LoadReview"/>, then <see cref="RequestReview"/>.</summary>
public static class ReviewRateManager
{
    public static bool reviewRequested;

    internal static ReviewInfo? _playReviewInfo;

    static IReviewClient _reviewManager => GameRun.Platform.Review;

    public static Steps LoadReview()
    {
        var request = _reviewManager.RequestFlow();
        yield return Wait.For(request.UntilDone());
        if (request.Error == ReviewError.NoError)
            _playReviewInfo = request.Result;
        else
            Log.Info($"Error: {request.Error}");
    }

    public static Steps RequestReview()
    {
        var launch = _reviewManager.LaunchFlow(_playReviewInfo);
        yield return Wait.For(launch.UntilDone());
        // Dropped whether or not the launch succeeded, so another request needs another load.
        _playReviewInfo = null;
        if (launch.Error == ReviewError.NoError)
            yield return Wait.Frame;
    }
}
