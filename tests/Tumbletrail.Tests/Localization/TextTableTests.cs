/*
 * Checks the language tables for completeness, equal structure and glyphs, and the first screens
 * for the device's language. GameText.AllIn flattens a language into a list with language-neutral
 * paths, so translations can be compared with the English by position. The English counts are
 * fixed here, and the shape test then holds the other languages to them. A text added to the game
 * therefore needs a new count and an entry in each language.
 */
using System.Globalization;
using Tumbletrail.Game.Localization;
using Tumbletrail.Game.Save;

namespace Tumbletrail.Tests.Localization;

public class TextTableTests
{
    /// <summary>
    /// A language that is missing here is expected in Nunito alone.
    /// </summary>
    static readonly Dictionary<string, string> OwnFonts = new()
    {
        ["Zh"] = "Noto Sans SC",
        ["Hi"] = "Baloo 2",
        ["Ar"] = "Noto Sans Arabic",
        ["Bn"] = "Noto Sans Bengali",
        ["Ja"] = "Rounded Mplus 1c",
        ["Ko"] = "Jua",
        ["Th"] = "Noto Sans Thai",
    };

    [Fact]
    public void The_English_tables_have_the_lines_that_the_game_asks_for()
    {
        var texts = GameText.AllIn("En").ToList();
        // Counts by the first part of the path, and each line of an array is a text of its own:
        // "training/fox/9" adds one to "training".
        var counts = texts.CountBy(text => text.Path.Split('/')[0]).ToDictionary();
        string[] sections = ["ui", "titles", "lost", "won", "chest", "tutorial", "teleporterTutorial", "training"];

        Assert.Equal([46, 100, 100, 150, 100, 15, 2, 14], sections.Select(section => counts[section]));
        // These are the only texts that may be empty.
        Assert.Equal(
            ["training/fox/9", "training/fox/11", "training/fox/13"],
            texts.Where(it => it.Text == "").Select(it => it.Path));
        // Faces and bubble directions are looked up by line, so each array needs one entry per
        // line. The first language is enough here, as the shape test compares the story's line
        // paths too.
        Assert.All(GameText.Story._dialog, dialog => Assert.All(
            [dialog.face, dialog.faceAfterText, dialog.bubbleDirection],
            byLine => Assert.Equal(dialog.dialogText[0].lines.Length, byLine.Length)));
    }

    [Theory]
    [MemberData(nameof(GameText.EveryLanguage), MemberType = typeof(GameText))]
    public void A_language_has_the_shape_of_the_English_and_none_of_its_sentences(string code)
    {
        var (english, texts) = (GameText.AllIn("En").ToList(), GameText.AllIn(code).ToList());

        // Order counts as well: a missing or moved entry shifts the texts after it and fails.
        Assert.Equal(english.Select(Shape), texts.Select(Shape));
        Assert.DoesNotContain(texts, it => it.Text != it.Text.Trim() || it.Text.Contains("  ") || !it.Text.IsNormalized());
        // Equal texts of up to three words pass, since names and short labels may be the same in
        // both languages. Words are told apart by spaces.
        if (code != "En")
            Assert.DoesNotContain(texts.Zip(english), pair => pair.First == pair.Second && pair.First.Text.Split(' ').Length > 3);

        // Thai marks its words with a zero-width space; these scripts have break rules of their own, which a stray one overrules.
        if (code is "Ja" or "Zh" or "Ko")
            Assert.Empty(texts.Where(it => it.Text.Contains('\u200B')).Select(it => it.Path));

        static string Shape(GameText it) =>
            $"{it.Path}: empty {it.Text == ""}, {it.Text.Count('\n')} breaks, {it.Text.AsSpan().Count("(n)")} numbers";
    }

    [Theory]
    [MemberData(nameof(GameText.EveryLanguage), MemberType = typeof(GameText))]
    public void Every_character_has_a_glyph_in_the_font_of_its_language_or_in_the_Latin_one(string code)
    {
        using var computer = new Computer().WithSave(record => record.language = code);
        using var game = TestGame.In(_ => { }, computer);
        var label = new Box().Sized(4000).Attach(new Label());
        var ownFont = OwnFonts.GetValueOrDefault(code, "Nunito");

        Assert.All(GameText.AllIn(code), text =>
        {
            label.Text = text.Text;
            Assert.False(label.LacksGlyphs);
            // The pattern is tied to the start only, so a family name may go on after it.
            Assert.All(label.FontFamilies, family => Assert.Matches($"^({ownFont}|Nunito)", family));
        });
    }

    [Theory]
    [InlineData(false)]
    [InlineData(true)]
    public void A_new_player_is_greeted_in_the_language_of_the_device(bool inCloud)
    {
        using var computer = new Computer(brandNew: true)
        {
            Culture = CultureInfo.GetCultureInfo("ko-KR"),
            Settings = new() { IsInstantApp = inCloud },
        };
        using var game = TestGame.In("Splash", computer);
        game.Step();
        // In the cloud case the record is not there yet after the first frame, so the greeting has
        // to find its language without it.
        Assert.Equal(inCloud, SaveManager.data is null);
        Assert.Contains(Translation.Extras["presents"]["Ko"], Shown());

        game.RunUntil(() => Stage.Find("ConsentAllow") is not null);
        Assert.Contains(Translation.Services["consentBody"]["Ko"], Shown());
        Assert.Contains(Translation.Extras["play"]["Ko"], Shown());

        // Looks the labels up afresh on each call, so it follows the game from the splash to the
        // consent screen.
        static IEnumerable<string> Shown() => Stage.FindAll<Label>().Select(label => label.Text);
    }
}
