namespace Tumbletrail.Game.Platform;

public enum ReviewError { NoError, ErrorRequestingFlow, ErrorLaunchingFlow, StoreNotFound }

/// <summary>The service's leave to launch one review flow.</summary>
public sealed class ReviewInfo;

/// <summary>The review service. It alone decides whether a launch really shows the rating sheet.</summary>
public interface IReviewClient
{
    ReviewOperation RequestFlow();

    ReviewOperation LaunchFlow(ReviewInfo? info);
}

/// <summary>A request to the review service, which a routine can wait for.</summary>
public sealed class ReviewOperation
{
    public bool IsDone { get; private set; }
    public ReviewError Error { get; private set; }
    public ReviewInfo? Result { get; private set; }

    public void Finish(ReviewError error, ReviewInfo? result = null) => (IsDone, Error, Result) = (true, error, result);

    public Steps UntilDone()
    {
        while (!IsDone)
            yield return Wait.Frame;
    }
}
