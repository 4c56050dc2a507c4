using System.Text;
using SDL;
using static SDL.SDL3;

namespace Tumbletrail.Desktop;

/// <summary>SDL's own box for a message, which needs no window of ours, and whose one button Return presses.</summary>
public static class MessageBox
{
    /// <summary>
    /// In characters. The boxes of Windows and macOS wrap their text, but SDL's own for X11 is as wide as the longest
    /// line, which can be wider than the screen.
    /// </summary>
    const int LineLength = 64;

    /// <summary>Returns once the box is dismissed, or at once where none can be shown, as without a display.</summary>
    public static void Show(string title, string text) => Show(SDL_MessageBoxFlags.SDL_MESSAGEBOX_ERROR, title, text);

    /// <summary>For news that the game plays on after, as <see cref="Show(string, string)"/> does.</summary>
    public static void Warn(string title, string text) => Show(SDL_MessageBoxFlags.SDL_MESSAGEBOX_WARNING, title, text);

    static unsafe void Show(SDL_MessageBoxFlags kind, string title, string text) =>
        SDL_ShowSimpleMessageBox(kind, title, OperatingSystem.IsLinux() ? Wrap(text) : text, null);

    /// <summary>Breaks lines between words; a word longer than a line, such as a path, stands on a line of its own.</summary>
    public static string Wrap(string text)
    {
        var wrapped = new StringBuilder();
        foreach (var paragraph in text.Split('\n'))
        {
            var line = 0;
            foreach (var word in paragraph.Split(' ', StringSplitOptions.RemoveEmptyEntries))
            {
                if (line > 0 && line + 1 + word.Length > LineLength)
                {
                    wrapped.Append('\n');
                    line = 0;
                }
                else if (line > 0)
                {
                    wrapped.Append(' ');
                    line++;
                }
                wrapped.Append(word);
                line += word.Length;
            }
            wrapped.Append('\n');
        }
        return wrapped.ToString().TrimEnd('\n');
    }
}
