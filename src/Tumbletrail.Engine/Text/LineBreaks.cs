namespace Tumbletrail.Engine;

/// <summary>Where a line may end, and how well it reads if it does.</summary>
internal static class LineBreaks
{
    // Costs weigh against the square of the share of a line that is left empty.
    const float AfterSentence = 0;
    const float AfterClause = 0.02f;
    const float BetweenWords = 0.06f;
    const float WithinPhrase = 0.12f;
    public const float WithinWord = 0.4f;

    const char WordSeparator = '\u200B';
    const string SentenceEnds = ".!?…:।؟。！？：";
    const string ClauseEnds = ",;،—、，；";
    const string NeverLast = "([«“「『（【《+";
    const string NeverFirst = ".,!?:;)]»…—、。，！？：；）」』】》・ー〜々ぁぃぅぇぉっゃゅょんァィゥェォッャュョン";

    /// <summary>The cost of beginning a new line at <paramref name="index"/>, or null if none may begin there.</summary>
    public static float? CostAt(string text, int index)
    {
        var (before, next) = (text[index - 1], text[index]);
        var last = text.AsSpan(0, index).TrimEnd(' ') is [.., var visible] ? visible : before;
        if (IsBlank(next) || NeverFirst.Contains(next) || next == '”' || (NeverLast.Contains(last) && !ClosesAQuote(text, last)))
            return null;
        float? cost = before switch
        {
            ' ' => BetweenWords,
            WordSeparator => WithinPhrase,
            '-' => char.IsLetter(next) ? WithinWord : null,
            '!' or '?' when next == '(' => AfterSentence,
            _ => IsIdeographic(before) || IsIdeographic(next) ? BetweenIdeographs(before, next) : null,
        };
        return cost is null ? null : SentenceEnds.Contains(last) ? AfterSentence : ClauseEnds.Contains(last) ? AfterClause : cost;
    }

    /// <summary>Whether the character takes no room at the end of a line.</summary>
    public static bool IsBlank(char character) => character is ' ' or WordSeparator;

    /// <summary>German closes a quotation with the mark that others open it with.</summary>
    static bool ClosesAQuote(string text, char mark) => mark == '“' && text.Contains('„');

    /// <summary>
    /// A Japanese phrase ends in hiragana and the next begins with something else. Chinese gives no such hints, so there any
    /// break but at a punctuation mark may be within a word.
    /// </summary>
    static float? BetweenIdeographs(char before, char next)
    {
        if (!char.IsLetterOrDigit(before) || !char.IsLetterOrDigit(next))
            return BetweenWords;
        if (char.IsAsciiDigit(before) || before == 'っ' || (IsKatakana(before) && IsKatakana(next)))
            return null;
        if (IsHiragana(before))
            return before == 'を' || (!IsHiragana(next) && before is not ('お' or 'ご')) ? BetweenWords : WithinWord;
        return IsHiragana(next) ? null : WithinWord;
    }

    static bool IsHiragana(char character) => character is >= '\u3040' and <= '\u309F';

    static bool IsKatakana(char character) => character is >= '\u30A0' and <= '\u30FF';

    static bool IsIdeographic(char character) => character is (>= '\u3000' and <= '\u9FFF') or (>= '\uFF00' and <= '\uFFEF');
}
