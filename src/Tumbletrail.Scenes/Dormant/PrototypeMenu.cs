/*
 * Builds a start menu from three layers over a backdrop: the main buttons, the settings and the
 * level selection, of which only the first is visible to begin with. Build creates the
 * MenuController with the sprites it needs, adds the level button classes to the shared sheet and
 * puts everything on one canvas. The layers are joined to the controller and the translations by
 * element names and class names, not by references.
 */
using Tumbletrail.Engine.Documents;
using Tumbletrail.Game.Localization;
using Tumbletrail.Game.Screens.Dormant;
using Tumbletrail.Game.Services.Play;
using Tumbletrail.Scenes.Widgets;
using static Tumbletrail.Scenes.Dormant.Elements;

namespace Tumbletrail.Scenes.Dormant;

/// <summary>A start menu built as a document. No scene leads here: it opens only as the first scene.</summary>
public static class PrototypeMenu
{
    const float LevelSide = 190;
    const float LevelMargin = 22;
    /// <summary>
    /// A button with its margin on both sides: 190 + 2 * 22 = 234. The level page is sized in these
    /// cells, 3 by 4, which makes 702 by 936 and room for twelve buttons.
    /// </summary>
    const float LevelCell = LevelSide + 2 * LevelMargin;

    public static void Build(ScenePlan scene)
    {
        scene.AddFixturesWithoutServices();
        // AddFixtures would bring a RecordFetcher along with the consent and ad managers; as those
        // are left out here, the fetcher gets a node of its own.
        scene.Add(new Node("RecordFetcher").With(new RecordFetcher()));
        // Created before the document because the backdrop below takes its first picture from the
        // controller's own start background.
        var menu = new MenuController
        {
            _mutedSprite = Sprite.Named("icons/muted"),
            _unmutedSprite = Sprite.Named("icons/sound"),
            _backgroundStart = Sprite.Named("worlds/jungle/vista"),
            _backgroundSettings = Sprite.Named("worlds/canyon/vista"),
        };
        var sheet = Sheet();
        sheet[MenuController.ActiveLevelClass] = LevelStyle("ui/round-green", Color.White);
        sheet[MenuController.InactiveLevelClass] = LevelStyle("ui/round-wood", Color.Hex(0xb8b0a8));
        var backdrop = new VisualElement("BGImage", "cover") { Style = { Background = menu._backgroundStart } };

        // Button names its label after itself plus "Text", hence "startText" for "start" and
        // "settingsbackText" for "settingsback". Panel titles use the name handed to Panel, and
        // VolumeText is a label made in Settings.
        scene.Add(Canvas.Create("Menu")).With(
            menu,
            new TranslatedElement("startText", Translation.Extras["play"]),
            new TranslatedElement("settingsText", Translation.Extras["settings"]),
            new TranslatedElement("exitText", Translation.UI["quit"]),
            new TranslatedElement("SettingsTitle", Translation.Extras["settings"]),
            new TranslatedElement("VolumeText", Translation.Extras["sound"]),
            new TranslatedElement("settingsbackText", Translation.UI["backToMenu"]),
            new TranslatedElement("LevelsTitle", Translation.Extras["level"]),
            new Document(sheet, backdrop, MenuItems(), Settings(), LevelSelection()));
    }

    /// <summary>
    /// The tint also decides the lettering: white marks the active style and keeps the number
    /// opaque, while another tint fades it to 0.55. Width and margin must stay the constants that
    /// LevelCell is computed from, or the rows no longer fit the page.
    /// </summary>
    static Style LevelStyle(string art, Color tint) => new()
    {
        Width = LevelSide,
        Height = LevelSide,
        Margin = LevelMargin,
        Background = Sprite.Named(art),
        BackgroundColor = tint,
        FontSize = 80,
        TextColor = Theme.Cream with { A = tint == Color.White ? 1 : 0.55f },
        TextOutline = Theme.Ink,
    };

    static VisualElement MenuItems() => new VisualElement("MenuItems", "cover").Add(
        Picture("logo", 920).Pinned(top: 170),
        Picture("characters/fox", 300).Pinned(left: 190, bottom: 620),
        Picture("characters/bear", 340).Pinned(right: 180, bottom: 620),
        new VisualElement().Pinned(bottom: 90).Add(
            Button("start", Paint.Green, Icon.Play),
            Button("settings", Paint.Orange, Icon.Settings),
            Button("exit", Paint.Red, Icon.Quit)));

    static VisualElement Settings()
    {
        var volume = Picture("ui/round-blue", 170)
            .Add(new ButtonElement("volume") { Style = { Width = 110, Height = 110 } }.Raised(8));
        var word = new LabelElement("VolumeText") { Style = { Width = 420, Height = 220, FontSize = 68, TextColor = Theme.Ink } };
        return new VisualElement("MenuSettings", "cover") { Style = { Display = Display.None } }
            .Add(Panel("SettingsTitle", 600, Row(word, volume), Button("settingsback", Paint.Orange, Icon.Left, WayBack.ClosesPanel)));
    }

    /// <summary>Hidden but laid out, so that the first page can be measured before it is shown.</summary>
    static VisualElement LevelSelection()
    {
        // Carries the active class so that it has the size and margin of a real level button, and
        // is hidden in its own right, whatever the visibility of the panel around it.
        var sample = new ButtonElement("LevelBtn", MenuController.ActiveLevelClass);
        sample.Style.Visibility = Visibility.Hidden;
        // Starts empty. Pinned at the left, top and right but not at the bottom, it takes the
        // wrapper's width of 702, so a row wraps after three cells of 234.
        var grid = new VisualElement("LevelBtnContainer") { Style = { Flow = Flow.WrappingRows } }
            .Pinned(left: 0, top: 0, right: 0);
        return new VisualElement("LevelSelection", "cover", "dimmer") { Style = { Visibility = Visibility.Hidden } }.Add(
            Panel("LevelsTitle", 1370,
                new VisualElement("LevelBtnWrapper") { Style = { Width = 3 * LevelCell, Height = 4 * LevelCell } }
                    .Add(sample.Pinned(), grid),
                Row(IconButton("LvlNavLeft", Paint.Orange, Icon.Left),
                    IconButton("LvlNavClose", Paint.Red, Icon.Close, wayBack: WayBack.ClosesPanel),
                    IconButton("LvlNavRight", Paint.Orange, Icon.Right))));
    }
}
