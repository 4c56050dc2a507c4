/*
 * Builds the dialogs that close a level and hands their live parts to the GameUIManager along the
 * way. Won, Lost and Competition each stack an emblem, a scoreboard and a foot of buttons in one
 * column, then store the finished modal in a field of the screen. Score labels and stars reach the
 * screen through out parameters, and the win and lose labels are kept in LevelTranslation, so
 * other code can change them after the build.
 */
using Tumbletrail.Game.Dialogue;
using Tumbletrail.Game.Localization;
using Tumbletrail.Game.Screens.Level;
using Tumbletrail.Scenes.Widgets;

namespace Tumbletrail.Scenes.Level.Panels;

/// <summary>The three ways a level ends. Each has an emblem over a scoreboard, and the ways on at the foot.</summary>
static class ResultPanels
{
    const float Spacing = 36;

    /// <summary>
    /// The assignments run from the inside out: stars, labels and score are in their fields before
    /// GameWonPanel is set, so code that finds the panel finds its parts too.
    /// </summary>
    public static Group Won(GameUIManager screen, LevelTranslation texts, IReadOnlyDictionary<string, string> levelTitle) =>
        screen.GameWonPanel = Ui.Modal("Won", Ui.Column(
            Spacing,
            Emblem(
                Motion.Rays(1200),
                Star(out screen.WonStar1, 270).At(-300, -30).Turned(14),
                Star(out screen.WonStar2, 330).At(0, 30),
                Star(out screen.WonStar3, 270).At(300, -30).Turned(-14)),
            Scoreboard(texts.win = Ui.Heading(), texts.gamewontitle = Caption(levelTitle), out screen.pointsTextWin),
            Ui.Narrators(new DialogGameWon()),
            Ui.Button(Ui.Heading().Saying(Translation.UI["continue"]), screen.OnPlayBtnClicked, icon: Icon.Play, height: 150)
                .Named("Play").Breathing(1.04f),
            Ui.Row(70, Menu(screen.OnMenuBtnClicked), Ui.IconButton(Icon.Replay, screen.OnReplayBtnClicked), Bag(screen))));

    /// <summary>
    /// There is no Continue here, so OnPlayBtnClicked is not wired: the ways on are the menu, a
    /// replay and the bag.
    /// </summary>
    public static Group Lost(GameUIManager screen, LevelTranslation texts, IReadOnlyDictionary<string, string> levelTitle) =>
        screen.GameOverPanel = Ui.Modal("Lost", Ui.Column(
            Spacing,
            Emblem(
                Ui.Picture("play/glow", 760).Colored(Color.Hex(0xe5533d, 0.7f)),
                Ui.Picture("skull/open", 380).Rocking().At(0, 16)),
            Scoreboard(texts.lose = Ui.Heading(), texts.gameovertitle = Caption(levelTitle), out screen.pointsTextLose),
            Ui.Narrators(new DialogGameOver(), expression: Mouth.Sad),
            TryAgain(screen, screen.OnMenuBtnClicked)));

    /// <summary>
    /// It needs no LevelTranslation because its heading gets its words at once. The menu button has
    /// a handler of its own, OnLeaderboardMenuBtnClicked.
    /// </summary>
    public static Group Competition(GameUIManager screen) => screen.LeaderboardPanel = Ui.Modal("Competition", Ui.Column(
        Spacing,
        Emblem(Motion.Rays(1200), Ui.Picture("ui/trophy", 400).Rocking().At(0, 36)),
        Scoreboard(Ui.Heading().Saying(Translation.UI["leaderboardTitle"]), null, out screen.gameFinishScoreText),
        TryAgain(screen, screen.OnLeaderboardMenuBtnClicked)));

    /// <summary>
    /// Raised adds 20 to the height each part was given, so a star placed at (-300, -30) ends at
    /// (-300, -10). It casts the part's node to Box, and a part on any other kind of node would
    /// throw.
    /// </summary>
    static Box Emblem(params IEnumerable<IOnNode> parts) => Ui.Box("Emblem", Screen.Width, 370).Holding(parts.Select(Raised));

    /// <summary>Clear of the ribbon, which stands out above the scoreboard.</summary>
    static IOnNode Raised(IOnNode part) => part.At(((Box)part.Node).AnchoredPosition + new Vector2(0, 20));

    /// <summary>
    /// The gold star is a child of the empty one and of equal size, so it covers it while shown.
    /// Only the gold one goes out to the caller, and nothing here hides it.
    /// </summary>
    static Picture Star(out Box gold, float size) =>
        Ui.Picture("ui/star-empty", size).Holding(gold = Ui.Picture("ui/star", size).Box);

    static Label Caption(IReadOnlyDictionary<string, string> levelTitle) => Ui.Body(Theme.RowWidth, 76, 54).Saying(levelTitle);

    /// <summary>
    /// A null caption leaves its row out altogether, rather than an empty one above the score.
    /// </summary>
    static Box Scoreboard(Label title, Label? caption, out Label points)
    {
        var score = Ui.Board(620, 210).Holding(
            Ui.Heading(420, 56, 42).Saying(Translation.UI["score"]).At(0, 46),
            points = Ui.Heading(480, 110, 96).Saying("0").Colored(Theme.Gold).At(0, -24));
        return Ui.Panel(title, caption is null ? [score] : [caption, score]);
    }

    /// <summary>
    /// Lost and Competition share this foot and differ only in where the menu button leads.
    /// </summary>
    static Box TryAgain(GameUIManager screen, Action toMenu) => Ui.Row(
        70, Menu(toMenu), Ui.IconButton(Icon.Replay, screen.OnReplayBtnClicked, Paint.Green, 220).Breathing(), Bag(screen));

    /// <summary>
    /// All three dialogs get their menu button here, so a change to how it answers Escape reaches
    /// each of them.
    /// </summary>
    static Button Menu(Action onClick) => Ui.IconButton(Icon.Home, onClick).LeavingOnEscape().Named("Menu");

    static Button Bag(GameUIManager screen) => Ui.Picture("ui/round-blue", 150)
        .Holding(Ui.Picture("items/bag", 122).At(0, 10)).Clicking(screen.OnPowerUp).Named("PowerUps");
}
