/*
 * Builds the tutorial dialog that a TapThroughDialog then leads through. Basics and Teleporters
 * choose the dialog, titles and pictures, and Build lays them out and gives the dialog the nodes
 * it works on. Titles and pages all start hidden.
 */
using Tumbletrail.Game.Dialogue;
using Tumbletrail.Game.Localization;
using Tumbletrail.Game.Screens.Level;
using Tumbletrail.Scenes.Widgets;

namespace Tumbletrail.Scenes.Level.Panels;

/// <summary>The fox's picture pages: the basics, or the teleporters.</summary>
static class TutorialOverlay
{
    /// <summary>
    /// The frame adds these 12 back, so a framed page is as wide as a row. Change both together.
    /// </summary>
    const float PageWidth = Theme.RowWidth - 12;

    public static Group Basics(GameUIManager screen, LevelTranslation texts)
    {
        Label[] titles =
        [
            texts.subtitle1 = Subtitle(), texts.subtitle2 = Subtitle(), texts.subtitle3 = Subtitle(),
            texts.subtitle4 = Subtitle(), texts.subtitle5 = Subtitle(), texts.subtitle6 = Subtitle(),
            texts.subtitle7 = Subtitle(),
        ];
        // Pages are numbered from the titles, counting from zero: seven titles ask for page-0 to
        // page-6. An eighth title needs a picture page-7.
        return Build(screen, texts, new DialogTutorial(), titles, titles.Select((_, page) => $"page-{page}"));
    }

    public static Group Teleporters(GameUIManager screen, LevelTranslation texts) =>
        Build(screen, texts, new DialogTutorial2(), [Subtitle().Saying(Translation.Extras["teleporterTitle"])], ["teleporter"]);

    /// <summary>
    /// The subtitles share one box of this height and lie over each other, so only one should show
    /// at a time.
    /// </summary>
    static Label Subtitle() => Ui.Body(Theme.RowWidth, 80, 58).Hidden();

    static Group Build(
        GameUIManager screen, LevelTranslation texts, TapThroughDialog dialog, Label[] titles, IEnumerable<string> pages)
    {
        dialog.Title = [.. titles.Select(title => title.Node)];
        dialog.TutorialImage = [.. pages.Select(page => Ui.Picture($"tutorial/{page}", PageWidth).Hidden().Node)];
        // The first page sets the size for all, so there must be at least one. The ink goes in
        // before the pages and shows as a border of 6 on each side.
        var frame = new Box("Page") { Size = ((Box)dialog.TutorialImage[0]).Size + new Vector2(12) }
            .Holding(Ui.Fill(Theme.Ink)).Holding(dialog.TutorialImage);

        var overlay = Ui.Modal("TutorialOverlay", Ui.Column(
            44,
            Ui.Panel(texts.tutorialtitle = Ui.Heading(), Ui.Box("Subtitles", Theme.RowWidth, 80).Holding(titles), frame),
            Ui.FoxNarrator(dialog, height: 300),
            Ui.Button(texts.tutorialokbtn = Ui.Heading(), dialog.NextText, icon: Icon.Check).Named("Understood")));
        dialog.TutorialContainer = screen.Tutorial = overlay.Node;

        // A tap anywhere moves on, as the button does.
        return overlay.With(new Button(dialog.NextText) { ShowsState = false });
    }
}
