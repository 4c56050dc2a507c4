/*
 * Builds a playable first jungle level and lays a document over it with a top bar and two popups,
 * one for winning and one for losing. Build sets up the fixtures, field and landscape first, then
 * adds a canvas holding the controller, the translated titles and the document. Components and
 * elements meet only by name, so a name changed in one place has to be changed wherever it is
 * used.
 */
using Tumbletrail.Engine.Documents;
using Tumbletrail.Game;
using Tumbletrail.Game.Localization;
using Tumbletrail.Game.Screens.Dormant;
using Tumbletrail.Scenes.Level;
using Tumbletrail.Scenes.Widgets;
using static Tumbletrail.Scenes.Dormant.Elements;

namespace Tumbletrail.Scenes.Dormant;

/// <summary>The first level under an overlay built as a document. It opens only as the first scene.</summary>
public static class PrototypeLevel
{
    public static void Build(ScenePlan scene)
    {
        var layout = LevelFile.Load(World.Jungle, 1);
        _ = new PlayField(scene, scene.AddFixturesWithoutServices(), layout, World.Jungle);
        scene.AddLandscape(layout, World.Jungle, seed: 1);

        var sheet = Sheet();
        // Both popups carry these two classes: the first keeps them out of the display, the second
        // makes them fully transparent. The second takes its name from a constant of
        // LevelController, so sheet and controller cannot drift apart.
        sheet["popup"] = new() { Display = Display.None, FadeTime = 0.4f };
        sheet[LevelController.POPUP_ANIMATION] = new() { Opacity = 0 };
        scene.Add(Canvas.Create("Overlay")).With(
            new LevelController(),
            new NoSecondChance(),
            new TranslatedElement("WinTitle", Translation.UI["win"]),
            new TranslatedElement("LoseTitle", Translation.UI["lose"]),
            new Document(sheet, TopBar(), Won(), Lost()));
    }

    static VisualElement TopBar() => Picture("ui/hud-top", Screen.Width).Pinned(top: 0).Add(
        Row(Stars("TopBarStar", "ui/star-empty", 100, 100)).Pinned(left: 30, top: 18),
        Face("fox", "happy", 170, "TopBarAnimal").Pinned(top: 4),
        IconButton("ButtonTopBarSettings", Paint.Orange, Icon.Settings, 116, WayBack.LeavesScreen).Pinned(right: 30, top: 10));

    static VisualElement Won() => PopUp("Win", 1000,
        Row(Stars("WinStar", "ui/star", 180, 240)),
        Face("bear", "happy", 340),
        Heading("WinPoints", Theme.RowWidth, 0),
        Row(IconButton("ButtonWinMenu", Paint.Blue, Icon.Home, wayBack: WayBack.LeavesScreen),
            IconButton("ButtonWinReplay", Paint.Orange, Icon.Replay),
            IconButton("ButtonWinPlay", Paint.Green, Icon.Play)));

    static VisualElement Lost() => PopUp("Lose", 780,
        Face("fox", "sad", 360),
        Row(IconButton("ButtonLoseMenu", Paint.Blue, Icon.Home, wayBack: WayBack.LeavesScreen), IconButton("ButtonLoseReplay", Paint.Green, Icon.Replay)));

    /// <summary>
    /// The name serves twice: "Win" names the covering element and yields "WinTitle" for the
    /// ribbon's label, the name that the TranslatedElement in Build asks for.
    /// </summary>
    static VisualElement PopUp(string name, float height, params IEnumerable<VisualElement> rows) =>
        new VisualElement(name, "cover", "dimmer", "popup", LevelController.POPUP_ANIMATION)
            .Add(Panel($"{name}Title", height, rows));

    /// <summary>
    /// Numbered from the left, so "WinStar" gives WinStar1 and WinStar3 at width 180 with WinStar2
    /// between them at 240.
    /// </summary>
    static VisualElement[] Stars(string name, string art, float outer, float middle) =>
        [Picture(art, outer, $"{name}1"), Picture(art, middle, $"{name}2"), Picture(art, outer, $"{name}3")];

    /// <summary>
    /// The head sets the size and holds the eyes and mouth as layers. They get the same width and
    /// are pinned without edges, which centres them on the head, so the art has to be drawn to line
    /// up that way.
    /// </summary>
    static VisualElement Face(string animal, string mood, float width, string name = "") =>
        Picture($"faces/{animal}/head", width, name)
            .Add(Picture($"faces/{animal}/eyes-0", width).Pinned(), Picture($"faces/{animal}/mouth-{mood}", width).Pinned());
}
