using Tumbletrail.Game.Platform;

namespace Tumbletrail.Offline;

/// <summary>Shows the rating sheet the first time it is launched and never again.</summary>
sealed class OfflineReview(string dataDirectory, IServiceScreens screens) : IReviewClient
{
    readonly JsonFile<Rating> file = new(Path.Combine(dataDirectory, "services", "review.json"));

    public ReviewOperation RequestFlow() => Later(request => request.Finish(ReviewError.NoError, new()));

    public ReviewOperation LaunchFlow(ReviewInfo? info) => Later(launch =>
    {
        if (info is null)
            launch.Finish(ReviewError.ErrorLaunchingFlow);
        else if (file.Content is not null)
            launch.Finish(ReviewError.NoError);
        else
            Ask(launch);
    });

    static ReviewOperation Later(Action<ReviewOperation> serve)
    {
        var operation = new ReviewOperation();
        Application.Post(() => serve(operation));
        return operation;
    }

    void Ask(ReviewOperation launch)
    {
        // Noted before the answer: quitting with the sheet open is an answer too.
        file.Store(new(null));
        screens.AskForRating(stars =>
        {
            file.Store(new(stars));
            launch.Finish(ReviewError.NoError);
        });
    }

    sealed record Rating(int? Stars);
}
