/*
 * Builds the dialog for choosing a competition level and the note that explains the competition.
 * Both store their group in the StartUIManager and their empty labels in StartTranslation. Choice
 * builds its four worlds through Entry, which also hands each button back to the screen, so that
 * the screen can unlock it later.
 */
using Tumbletrail.Game;
using Tumbletrail.Game.Localization;
using Tumbletrail.Game.Scene;
using Tumbletrail.Game.Screens.Start;
using Tumbletrail.Scenes.Widgets;

namespace Tumbletrail.Scenes.Start;

/// <summary>The way into the four competition levels, and the note that announces the first.</summary>
static class CompetitionPanels
{
    const float EmblemSize = 230;

    /// <summary>
    /// The numbers of the button fields follow the worlds as paired here, from leaderboardWorld1
    /// for the jungle to leaderboardWorld4 for the ocean. Swapping two entries without their fields
    /// would unlock the wrong world.
    /// </summary>
    public static Group Choice(StartUIManager screen, StartTranslation texts, Action showLeaderboards) =>
        screen.S_Leaderboard = Ui.Modal("CompetitionPanel", Ui.Panel(texts.leaderboardTitle = Ui.Heading(),
            texts.leaderboardSub = Ui.Body(height: 230, size: 44),
            Ui.Row(
                Entry(screen, World.Jungle, out screen.leaderboardWorld1),
                Entry(screen, World.Canyon, out screen.leaderboardWorld2)),
            Ui.Row(
                Entry(screen, World.Desert, out screen.leaderboardWorld3),
                Entry(screen, World.Ocean, out screen.leaderboardWorld4)),
            Ui.Button(texts.leaderboardOpen = Ui.Heading(), showLeaderboards, Paint.Blue, Icon.Trophy, Theme.RowWidth)
                .Named("Leaderboards"),
            Ui.Button(texts.leaderboardClose = Ui.Heading(), screen.S_OnLeaderBoardClose, Paint.Orange, Icon.Close,
                Theme.RowWidth).ClosingOnEscape().Named("Close")));

    public static Group Info(StartUIManager screen, StartTranslation texts) =>
        screen.LeaderboardInfo = Ui.Modal("CompetitionInfo", Ui.Panel(texts.leaderboardinfoTitle = Ui.Heading(),
            Ui.Box("Prize", 320, 340).Holding(Motion.Sunbeams(480), Ui.Picture("ui/trophy").With(Motion.Sway(4, 2))),
            texts.leaderboardinfoText = Ui.Body(height: 360),
            Ui.IconButton(Icon.Check, screen.S_OnCloseLeaderboardInfo, Paint.Green).ClosingOnEscape().Named("Understood")));

    /// <summary>
    /// Returns the framed entry for the layout, while the out parameter gives the caller the
    /// clickable emblem inside it.
    /// </summary>
    static Box Entry(StartUIManager screen, World world, out Button button)
    {
        button = Ui.Picture($"worlds/{world.Id}/emblem", EmblemSize).Colored(Color.Hex(0xb0b0b0))
            .Clicking(() => screen.LeaderboardLevelPlay(GameScenes.IndexOf(world.CompetitionScene))).Named($"Compete{world.Key}");
        // An entry starts locked. The padlock follows this flag through ShownWhileDisabled, so
        // whoever unlocks the world only has to set Interactable.
        button.Interactable = false;
        // Two entries and the gap between them fill exactly one row.
        return Ui.Inset((Theme.RowWidth - Theme.Gap) / 2, 330).Holding(
            button.At(0, 30),
            Ui.Picture("ui/padlock", 90).At(90, -30).With(new ShownWhileDisabled(button)),
            Ui.Body(320, 60).Saying(Translation.Services[$"world{world.Key}"]).At(0, -120)).Box;
    }
}
