using System.Text.RegularExpressions;
using Tumbletrail.Game.Localization;
using Tumbletrail.Playtest.Shots;

namespace Tumbletrail.Tests.Localization;

/// <summary>One tour in English tells which boxes each text is shown in. Then every language is set in them.</summary>
public sealed partial class TextFitTests(TextFitTests.Boxes boxes) : IClassFixture<TextFitTests.Boxes>
{
    /// <summary>In canvas units: 14 pixels in a window of half the canvas's size.</summary>
    const float SmallestReadable = 28;

    /// <summary>A text that has to shrink further than this looks lost among its neighbours.</summary>
    const float LeastShare = 0.55f;

    [Fact]
    public void Every_text_has_a_box_and_no_box_has_words_that_stay_English()
    {
        var kinds = TextsIn("En").Select(text => text.Kind).Distinct();

        // "SAVE" is only ever shown after "QUIT &".
        Assert.Equal(["ui/save"], kinds.Except(boxes.Rooms.Select(room => room.Kind)));
        Assert.Equal(["Voranel"], boxes.Untranslated);
    }

    [Theory]
    [MemberData(nameof(GameText.EveryLanguage), MemberType = typeof(GameText))]
    public void Every_text_fits_its_boxes_at_a_readable_size_and_no_line_begins_with_a_closing_mark(string code)
    {
        using var computer = new Computer().WithSave(record => record.language = code);
        using var game = TestGame.In(_ => { }, computer);
        var rooms = boxes.Rooms.ToLookup(room => room.Kind);
        var faults =
            from text in TextsIn(code)
            from room in rooms[text.Kind]
            let label = room.Showing(text.Text)
            where label.FittedSize < Math.Max(SmallestReadable, LeastShare * room.FontSize)
                || label.Lines.Skip(1).Any(line => Closing().IsMatch(line))
            select $"\n{text.Path} at {label.FittedSize:0} in {room}: {string.Join(" | ", label.Lines)}";

        Assert.True(!faults.Any(), string.Concat(faults));
    }

    /// <summary>The texts as they are shown, with their numbers at their widest.</summary>
    static IEnumerable<GameText> TextsIn(string code) =>
    [
        .. GameText.AllIn(code).Select(text => text with { Text = text.Text.Replace("(n)", "100") }),
        new("pause menu", "pause menu", $"{Translation.UI["quit"][code]} & {Translation.UI["save"][code]}"),
        new("level caption", "level caption", $"{Translation.Extras["level"][code]} 20"),
    ];

    [GeneratedRegex(@"\d+|\(n\)")]
    private static partial Regex Numbers();

    [GeneratedRegex(@"^[\p{Pe}\p{Pf}\p{M}!?,:;、。，！？：؟،।ー]")]
    private static partial Regex Closing();

    public sealed record Room(string Kind, Vector2 Size, float FontSize)
    {
        public Label Showing(string text) => new Box { Size = Size }.Attach(new Label { Text = text, FontSize = FontSize });
    }

    public sealed class Boxes
    {
        readonly ILookup<string, string> kindsByText =
            TextsIn("En").ToLookup(text => Numbers().Replace(text.Text, "0"), text => text.Kind);

        public Boxes()
        {
            var tour = new Tour("En", (_, _) => NoteLabels());
            foreach (var leg in Tour.Legs.Where(leg => !leg.StartsWith(Tour.LevelLeg, StringComparison.Ordinal)))
                tour.Walk(leg);
        }

        public HashSet<Room> Rooms { get; } = [];
        public HashSet<string> Untranslated { get; } = [];

        /// <summary>Hidden labels count too: a chest shows only one of its five captions.</summary>
        void NoteLabels()
        {
            var nodes = Stage.Nodes.Where(node => node.Parent is null).SelectMany(root => root.Subtree());
            foreach (var label in nodes.Select(node => node.Find<Label>()).OfType<Label>())
            {
                var text = label.Upcoming ?? label.Text;

                // The languages' own names are the only labels that say which script they are in.
                if (!text.Any(char.IsLetter) || label.IsJapanese is not null)
                    continue;
                var kinds = kindsByText[Numbers().Replace(text, "0")];
                Rooms.UnionWith(kinds.Select(kind => new Room(kind, label.Box.Size, label.FontSize)));
                if (!kinds.Any())
                    Untranslated.Add(text);
            }
        }
    }
}
