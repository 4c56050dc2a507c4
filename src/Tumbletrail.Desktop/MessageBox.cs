using System.Text;
using SDL;
using static SDL.SDL3;

namespace Tumbletrail.Desktop;

/// <summary>SDL's own box for a message, which needs no window of ours, and whose one button Return presses.</summary>
public static class MessageBox
{
    /// <summary>
    /// In characters. SDL's box for X11 is as wide as the longest line, which can be wider than the screen; the one for
    /// Windows wraps a line that it measures too long, even inside a word or a path, and measures in a wider font than
    /// it draws with. So every box gets lines of our own, short enough that neither has to break them again.
    /// </summary>
    public static int LineLength => OperatingSystem.IsWindows() ? 48 : 64;

    /// <summary>Returns once the box is dismissed, or at once where none can be shown, as without a display.</summary>
    public static void Show(string title, string text) => Show(SDL_MessageBoxFlags.SDL_MESSAGEBOX_ERROR, title, text);

    /// <summary>For news that the game plays on after, as <see cref="Show(string, string)"/> does.</summary>
    public static void Warn(string title, string text) => Show(SDL_MessageBoxFlags.SDL_MESSAGEBOX_WARNING, title, text);

    static unsafe void Show(SDL_MessageBoxFlags kind, string title, string text) =>
        SDL_ShowSimpleMessageBox(kind, title, Wrap(text), null);

    /// <summary>Breaks lines between words; a word longer than a line, such as a path, stands on lines of its own.</summary>
    /// <remarks>
    /// X11's box grows to fit such a path whole. Windows' box has a greatest width, and would break the path where it
    /// liked, so there a path is broken after a folder's name instead of inside one.
    /// </remarks>
    public static string Wrap(string text) => Wrap(text, LineLength, breakPaths: OperatingSystem.IsWindows());

    public static string Wrap(string text, int lineLength, bool breakPaths)
    {
        var wrapped = new StringBuilder();
        foreach (var paragraph in text.Split('\n'))
        {
            var line = 0;
            foreach (var word in paragraph.Split(' ', StringSplitOptions.RemoveEmptyEntries))
            {
                var parts = word.Length > lineLength && breakPaths ? PartsOf(word, lineLength) : [word];
                for (var i = 0; i < parts.Count; i++)
                {
                    if (line > 0 && (parts.Count > 1 || line + 1 + parts[i].Length > lineLength))
                    {
                        wrapped.Append('\n');
                        line = 0;
                    }
                    else if (line > 0)
                    {
                        wrapped.Append(' ');
                        line++;
                    }
                    wrapped.Append(parts[i]);
                    line += parts[i].Length;
                }
            }
            wrapped.Append('\n');
        }
        return wrapped.ToString().TrimEnd('\n');
    }

    /// <summary>A path in pieces that each end with a separator and fit a line where they can.</summary>
    static List<string> PartsOf(string path, int lineLength)
    {
        var parts = new List<string> { "" };
        foreach (var folder in path.SplitAfter('/', '\\'))
        {
            if (parts[^1].Length > 0 && parts[^1].Length + folder.Length > lineLength)
                parts.Add("");
            parts[^1] += folder;
        }
        return parts;
    }

    /// <summary>Splits after each separator, keeping it with what comes before.</summary>
    static IEnumerable<string> SplitAfter(this string text, params char[] separators)
    {
        for (int from = 0, at; from < text.Length; from = at + 1)
        {
            at = text.IndexOfAny(separators, from);
            if (at < 0)
                at = text.Length - 1;
            yield return text[from..(at + 1)];
        }
    }
}
