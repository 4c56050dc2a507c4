namespace Tumbletrail.Engine;

/// <summary>A text without line feeds, measured once so that it can be wrapped to any width. Widths are in font sizes.</summary>
internal sealed class Paragraph
{
    readonly string text;

    /// <summary>The width of the text before each index.</summary>
    readonly float[] offsets;

    /// <summary>The places where a line may begin or end, the text's two ends among them.</summary>
    readonly List<(int Index, float Cost)> breaks = [(0, 0)];

    public Paragraph(string text, Face face) : this(text, ShapedLine.Offsets(text, face), float.MaxValue) { }

    Paragraph(string text, float[] offsets, float tooCostly)
    {
        (this.text, this.offsets) = (text, offsets);
        for (var index = 1; index < text.Length; index++)
        {
            if (LineBreaks.CostAt(text, index) is { } cost && cost < tooCostly)
                breaks.Add((index, cost));
        }
        breaks.Add((text.Length, 0));
        WidestWord = Enumerable.Range(1, breaks.Count - 1).Max(to => Width(to - 1, to));
    }

    public float WidestWord { get; }

    public Paragraph WithWordsKeptWhole() => new(text, offsets, LineBreaks.WithinWord);

    /// <summary>The fewest lines that hold the text.</summary>
    public int LinesIn(float width)
    {
        var lines = 1;
        for (var (from, to) = (0, 2); to < breaks.Count; to++)
        {
            if (Width(from, to) > width)
                (from, lines) = (to - 1, lines + 1);
        }
        return lines;
    }

    /// <summary>The fewest lines, as even as they can be and ending with a phrase where they can.</summary>
    public IEnumerable<(int Start, string Text)> Wrap(float width)
    {
        // The cheapest way to get to each break in each number of lines.
        var lines = LinesIn(width);
        var best = new (float Cost, int From)?[lines + 1, breaks.Count];
        best[0, 0] = (0, 0);
        for (var line = 1; line <= lines; line++)
        {
            for (var to = 1; to < breaks.Count; to++)
            {
                for (var from = to - 1; from >= 0 && (from == to - 1 || Width(from, to) <= width); from--)
                {
                    var empty = 1 - Width(from, to) / width;
                    if (best[line - 1, from]?.Cost + empty * empty + breaks[to].Cost is { } cost
                        && !(best[line, to]?.Cost <= cost))
                        best[line, to] = (cost, from);
                }
            }
        }

        var wrapped = new Stack<(int, string)>();
        for (var to = breaks.Count - 1; lines > 0; lines--)
        {
            var from = best[lines, to]!.Value.From;
            wrapped.Push((breaks[from].Index, text[breaks[from].Index..End(from, to)]));
            to = from;
        }
        return wrapped;
    }

    float Width(int from, int to) => offsets[End(from, to)] - offsets[breaks[from].Index];

    int End(int from, int to)
    {
        var end = breaks[to].Index;
        while (end > breaks[from].Index && LineBreaks.IsBlank(text[end - 1]))
            end--;
        return end;
    }
}
