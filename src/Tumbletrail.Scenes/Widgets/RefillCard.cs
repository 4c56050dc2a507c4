using Tumbletrail.Game.Localization;
using Tumbletrail.Game.Services.Ads;

namespace Tumbletrail.Scenes.Widgets;

/// <summary>One power-up's line in a refill panel: its picture and count, what it does, and the button that refills it.</summary>
public sealed class RefillCard : IOnNode
{
    const float Height = 270;
    const float TextWidth = 346;
    const float TextLeft = 226;

    /// <summary>The power-ups' pictures, by slot.</summary>
    public static IReadOnlyList<string> Art { get; } = ["items/laser", "items/timestop", "items/rainbow"];

    /// <param name="videos">While it is loading a video, a notice covers the words and the button.</param>
    /// <param name="showsUpgrade">Whether to show <see cref="Level"/> and <see cref="Seconds"/> under the description.</param>
    public RefillCard(int slot, GoogleAdMobRewardedAd videos, Action refill, bool showsUpgrade = false)
    {
        Info = Ui.Body(TextWidth, showsUpgrade ? 150 : 200, 38).Aligned(TextAlign.Start).Titled();
        var loading = Ui.Layer("Loading", Cover(width: 540).Holding(LoadingText)).CatchingPointer().Hidden();
        videos.onBeforeLoaded.Add(() => loading.Active = true);
        videos.onAfterLoaded.Add(() => loading.Active = false);
        var card = Ui.Inset(Theme.RowWidth, Height).Holding(
            Ui.Picture(Art[slot], 190).Docked(Anchor.Left).At(18, 14),
            Ui.Plaque(104, 66).Docked(Anchor.BottomLeft).At(108, 14).Holding(Count),
            Info.Docked(Anchor.Left).At(TextLeft, showsUpgrade ? 40 : 0),
            RefillButton().Docked(Anchor.Right).At(-16, 0));
        if (showsUpgrade)
            card.Holding(Upgrade().Docked(Anchor.BottomLeft).At(TextLeft, 18));

        // The whole card is the button, since the hint says to tap the power-up.
        Node = Ui.Box($"RefillCard{slot + 1}", Theme.RowWidth, Height)
            .Holding(card.Clicking(refill).Named($"Refill{slot + 1}"), loading, Countdown());
    }

    public Node Node { get; }
    public Label Count { get; } = Ui.Heading(76, 56, 44);
    public Label Info { get; }
    public Label Level { get; } = Ui.Heading(54, 50, 38);
    public Label Seconds { get; } = Ui.Heading(54, 50, 38);

    /// <summary>The time left until the next refill. Its parent starts hidden, and covers the card while shown.</summary>
    public Label Timer { get; } = Ui.Heading(140, 60, 46);

    public Label LoadingText { get; } = Ui.Heading(460, 130, 42);

    static Box RefillButton() =>
        Ui.Picture("ui/round-green", 156).Holding(Ui.Picture(Icon.Video, 92).At(0, 7), Ui.Picture("ui/plus", 70).At(48, 60)).Box;

    static Picture Cover(float width = 186) => Ui.Board(width, 214).Docked(Anchor.Right).At(-10, 0);

    static Box Word(string id, float width) => Ui.Heading(width, 50, 34).Saying(Translation.Extras[id]).Colored(Theme.Gold).Box;

    Box Upgrade() => Ui.Row(12,
        Ui.Plaque(186, 66).Holding(Ui.Row(0, Word("upgradeLevel", 100), Level).With(new ReadingOrder())),
        Ui.Plaque(156, 66).Holding(Ui.Row(0, Seconds, Word("seconds", 70)).With(new ReadingOrder())));

    Box Countdown() =>
        Ui.Layer("Countdown", Cover().Holding(Ui.Picture(Icon.Clock, 78).At(0, 34)), Timer.Docked(Anchor.Right).At(-33, -40))
            .CatchingPointer().Hidden();
}
