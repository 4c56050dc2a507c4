using Tumbletrail.Game.Localization;
using Tumbletrail.Game.Screens.Start;
using Tumbletrail.Scenes.Widgets;

namespace Tumbletrail.Scenes.Start;

/// <summary>The first screen: the title picture with the way into the game, and the rest in a row beneath.</summary>
static class StartMenu
{
    const float PlayAt = -520;
    const float SmallButton = 144;

    public static Node Build(StartUIManager screen, Action showAchievements)
    {
        screen.WaitingForRecord = Ui.Layer("WaitingForRecord",
            Ui.Fill(Theme.Dimmer),
            Ui.Board(560, 170).Holding(Ui.Heading(440, 100, 60).Saying(Translation.Extras["loading"]))).CatchingPointer();

        // It catches the pointer everywhere, since the map's controller never sleeps.
        return screen.StartMenu = Ui.Layer("StartMenu",
            TitlePicture.Backdrop(),
            TitlePicture.Clouds(),
            TitlePicture.Fox(),
            TitlePicture.Bear(),
            TitlePicture.Foliage(),
            TitlePicture.Logo(),
            TitlePicture.Tagline(),
            PlayButton(screen.S_OnPlay, 600, 180).Named("Play").At(0, PlayAt).With(Motion.Entrance(delay: 0)),
            Ui.Row(28,
                Ui.IconButton(Icon.Settings, screen.S_OnSettings, Paint.Orange, SmallButton),
                Ui.IconButton(Icon.Trophy, screen.S_OnLeaderboard, Paint.Blue, SmallButton).Named("Competition"),
                Ui.IconButton(Icon.Medal, showAchievements, Paint.Blue, SmallButton).Named("Achievements"),
                Ui.IconButton(Icon.Scroll, screen.OnCreditsOpen, Paint.Orange, SmallButton).Named("Credits"))
                .At(0, PlayAt - 220).With(Motion.Entrance(delay: 0.15f)),
            screen.WaitingForRecord).CatchingPointer();
    }

    /// <summary>The one button on its screen that matters, so it breathes and its word is larger than a button's usual.</summary>
    public static Button PlayButton(Action play, float width, float height)
    {
        var word = Ui.Heading().Saying(Translation.Extras["play"]);
        var button = Ui.Button(word, play, Paint.Green, Icon.Play, width, height);
        word.FontSize = height / 2;
        return button.With(Motion.Pulse(1.035f, 0.7f));
    }
}
