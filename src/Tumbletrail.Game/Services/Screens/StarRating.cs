namespace Tumbletrail.Game.Services.Screens;

/// <summary>A row of stars to pick from, and the button that waits for the pick.</summary>
public sealed class StarRating : Component
{
    public readonly List<Node> litStars = [];
    public Button send = null!;

    public int Stars { get; private set; }

    public void Pick(int stars)
    {
        Stars = stars;
        for (var i = 0; i < litStars.Count; i++)
            litStars[i].Active = i < stars;
        send.Interactable = stars > 0;
    }

    protected override void OnCreate() => Pick(0);
}
