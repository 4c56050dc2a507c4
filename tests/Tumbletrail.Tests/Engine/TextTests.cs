/*
 * Checks how a label breaks, shapes and draws text in many scripts. Line breaks and fonts are read
 * from the label itself, while shaping is judged from pixels: Ink draws the canvas and collects
 * the bright ones, and Columns reduces them to the columns they cover. Comparing the ink of two
 * texts, or of one line typed to different lengths, shows joins, order and movement without stored
 * images. The one label is shared within a test, so each call of Ink replaces its text.
 */
namespace Tumbletrail.Tests.Engine;

public sealed class TextTests : IDisposable
{
    const float Size = 100;

    readonly Label label = new() { FontSize = Size, Color = new(1, 1, 1) };
    readonly TestGame game;

    /// <summary>
    /// The black picture comes before the label, so the white text is drawn over black and
    /// brightness alone tells ink from ground.
    /// </summary>
    public TextTests() => game = TestGame.In(scene => scene.Add(Canvas.Create("Canvas")
        .Holding(new Box().Filling().Attach(new Picture(null) { Color = Color.Black }), new Box().Sized(1000).Attach(label))));

    public void Dispose() => game.Dispose();

    [Theory]
    [InlineData(10, "Collect five more stars", "Collect five|more stars")]
    [InlineData(10, "Well done! Try two more", "Well done!|Try two more")]
    [InlineData(7, "Encore une fois\u00A0!", "Encore|une fois\u00A0!")]
    [InlineData(7, "BILLE ARC-EN-CIEL", "BILLE|ARC-EN-CIEL")]
    [InlineData(5.8, "저 반짝반짝하는 공", "저|반짝반짝하는|공")]
    [InlineData(4.5, "พิชิต\u200Bโลก\u200Bมหาสมุทร", "พิชิต\u200Bโลก|มหาสมุทร")]
    [InlineData(4.2, "我们一起走吧，好吗", "我们一起|走吧，|好吗")]
    [InlineData(7.2, "他说“走吧”就走了。", "他说“走吧”|就走了。")]
    [InlineData(8.2, "赤いボールをチェーンに当てよう", "赤いボールを|チェーンに|当てよう")]
    public void Lines_are_even_and_end_where_their_script_allows(float characters, string text, string lines)
    {
        (label.Text, label.Box.Size) = (text, new(characters * Size, 1000));

        // The fitted size is compared too, since text that shrank could fit the width with other
        // breaks.
        Assert.Equal((lines, Size), (string.Join('|', label.Lines), label.FittedSize));
    }

    [Fact]
    public void Han_characters_take_the_forms_of_their_language_and_a_missing_glyph_is_noticed()
    {
        label.Text = "海底";
        Assert.StartsWith("Noto Sans SC", Assert.Single(label.FontFamilies));
        label.IsJapanese = true;
        Assert.StartsWith("Rounded Mplus", Assert.Single(label.FontFamilies));

        label.Text = "ქართული";
        Assert.True(label.LacksGlyphs);
    }

    [Fact]
    public void Arabic_joins_and_runs_from_the_right_while_its_numbers_run_from_the_left()
    {
        var word = Columns(Ink("سلسبيل"));
        // The span from first to last column equals the number of inked columns only if there is
        // no gap, so the letters join.
        Assert.Equal(word[^1] - word[0] + 1, word.Length);

        const string line = "خذ (25) كرة";
        var (opening, two, five, closing) = (Middle(3), Middle(4), Middle(5), Middle(6));
        // Ordering by x reads the line from left to right: the closing bracket comes first, 25
        // keeps its own order, and the first letter lies furthest right.
        Assert.Equal([closing, two, five, opening, Middle(0)], new[] { Middle(0), opening, two, five, closing }.Order());

        // The opening bracket is mirrored: its belly lies to the right of its tips.
        var bracket = Added(3);
        Assert.True(bracket.MinBy(pixel => pixel.Y).X < bracket.Average(pixel => pixel.X));

        // What one more typed character adds is its own ink, which holds only because the
        // characters before it do not move.
        List<(int X, int Y)> Added(int index) => [.. Ink(line, index + 1).Except(Ink(line, index))];

        double Middle(int index) => Added(index).Average(pixel => pixel.X);
    }

    [Theory]
    [InlineData("क्ष", "क्\u200Cष")]
    [InlineData("ক্ষ", "ক্\u200Cষ")]
    [InlineData("AD ক্ষ", "AD ক্\u200Cষ")]
    public void Consonants_form_a_conjunct_that_is_narrower_than_its_parts(string conjunct, string keptApart) =>
        Assert.True(Columns(Ink(conjunct)).Length < Columns(Ink(keptApart)).Length - 10);

    /// <summary>
    /// Rows count downwards, so a smaller y is higher; the tone mark must rise more than 5 pixels
    /// above the vowel alone.
    /// </summary>
    [Fact]
    public void A_Thai_tone_mark_stands_on_top_of_the_vowel() =>
        Assert.True(Ink("ที่").Min(pixel => pixel.Y) < Ink("ที").Min(pixel => pixel.Y) - 5);

    [Theory]
    [InlineData("Nothing jumps to the next line")]
    [InlineData("لا تتغير الحروف أثناء الكتابة أبدًا")]
    [InlineData("किसी अक्षर की स्थिति नहीं बदलती")]
    public void What_has_been_typed_keeps_its_place_and_its_form(string line)
    {
        var whole = Ink(line);
        foreach (var typed in new[] { 1, 7, 16 })
        {
            var soFar = Ink(line, typed);
            // Some ink, but not all of it, must be there, or the check below would pass on a blank
            // or finished line.
            Assert.InRange(soFar.Count, 1, whole.Count - 1);
            Assert.Empty(soFar.Except(whole));
        }
    }

    static int[] Columns(List<(int X, int Y)> ink) => [.. ink.Select(pixel => pixel.X).Distinct().Order()];

    /// <summary>The pixels that a line covers, at half the canvas's size, when so much of it has been typed.</summary>
    List<(int X, int Y)> Ink(string line, int? typed = null)
    {
        (label.Upcoming, label.Text) = (line, line[..(typed ?? line.Length)]);
        using var picture = Surface.Bitmap(540, 960);
        game.Runtime.Draw(picture);
        return
        [
            .. from x in Enumerable.Range(0, picture.Width)
               from y in Enumerable.Range(410, 140)
               where picture.PixelAt(x, y).R > 0.5f
               select (x, y),
        ];
    }
}
