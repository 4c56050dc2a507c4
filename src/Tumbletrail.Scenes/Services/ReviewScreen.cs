/*
 * Builds the sheet that asks for one to five stars and answers with the number picked, or with
 * null when the player puts it off. The star buttons and the send button work through one shared
 * StarRating, which is attached to the panel.
 */
using Tumbletrail.Game.Services.Screens;
using Tumbletrail.Scenes.Widgets;

namespace Tumbletrail.Scenes.Services;

static class ReviewScreen
{
    const int MostStars = 5;
    const float StarSize = 146;

    public static Box Build(Action<int?> answer)
    {
        // Created before the buttons, whose callbacks read it only when clicked, so Send passes on
        // the latest pick.
        var rating = new StarRating();
        rating.send = ServiceWords.Answer("reviewSend", () => answer(rating.Stars), Paint.Green, Icon.Check).Named("ReviewSend");
        return Ui.Panel(
            Ui.Heading().Worded("reviewTitle"),
            Ui.Body(height: 200).Worded("reviewBody"),
            Ui.Row(8, Enumerable.Range(1, MostStars).Select(stars => Star(rating, stars))),
            rating.send,
            ServiceWords.Answer("reviewLater", () => answer(null), Paint.Wood).ClosingOnEscape().Named("ReviewLater")).With(rating);
    }

    static Button Star(StarRating rating, int stars)
    {
        var lit = Ui.Picture("ui/star", StarSize);
        rating.litStars.Add(lit.Node);
        return Ui.Picture("ui/star-empty", StarSize).Holding(lit).Clicking(() => rating.Pick(stars)).Named($"ReviewStar{stars}");
    }
}
