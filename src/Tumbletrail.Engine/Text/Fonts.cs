/*
 * Picks one Face for a whole text and supplies typefaces to the shaper. TextLayout asks FaceFor
 * for the face, whose line height and direction shape the layout; ShapedLine then names fonts by
 * file, and Chooser turns those names into typefaces. Characters that the named font lacks go
 * through the matcher installed in the static constructor.
 */
using SkiaSharp;
using Topten.RichTextKit;

namespace Tumbletrail.Engine;

/// <summary>Chooses among the shipped fonts by a text's script, with the system's fonts as a last resort.</summary>
public static class Fonts
{
    internal static readonly Face Latin = new("Nunito_800ExtraBold", 1.2f);
    /// <summary>
    /// ShapedLine applies the scale, so size 48 is set at 51.36, while line spacing still follows
    /// 48.
    /// </summary>
    static readonly Face Devanagari = new("Baloo2_700Bold", 1.4f, Scale: 1.07f);
    static readonly Face Bengali = new("NotoSansBengali_700Bold", 1.4f);
    static readonly Face Arabic = new("NotoSansArabic_700Bold", 1.5f, RightToLeft: true);
    static readonly Face Thai = new("NotoSansThai_700Bold", 1.45f);
    static readonly Face Korean = new("Jua_400Regular", 1.28f, Scale: 1.12f);
    static readonly Face Japanese = new("MPLUSRounded1c_800ExtraBold", 1.3f);
    static readonly Face Chinese = new("NotoSansSC_700Bold", 1.3f);
    /// <summary>
    /// Must stay below the faces, since static fields initialise in textual order. Fallback
    /// searches in this order, so Japanese supplies a shared Han character before Chinese.
    /// </summary>
    static readonly Face[] All = [Latin, Devanagari, Bengali, Arabic, Thai, Korean, Japanese, Chinese];

    static Fonts() => FontFallback.CharacterMatcher = new Chooser();

    /// <summary>Han characters alone do not tell Japanese from Chinese, so the game says which it is speaking.</summary>
    public static Func<bool> PrefersJapanese { get; set; } = () => false;

    internal static FontMapper Mapper { get; } = new Chooser();

    internal static Face FaceFor(string text, bool prefersJapanese)
    {
        var hasHan = false;
        foreach (var character in text)
        {
            var face = character switch
            {
                >= '\u0600' and <= '\u06FF' => Arabic,
                >= '\u0900' and <= '\u097F' => Devanagari,
                >= '\u0980' and <= '\u09FF' => Bengali,
                >= '\u0E00' and <= '\u0E7F' => Thai,
                >= '\u3040' and <= '\u30FF' => Japanese,
                >= '\uAC00' and <= '\uD7AF' => Korean,
                _ => null,
            };
            if (face is not null)
                return face;
            // Han is only noted, because a later letter may settle it: in "日本の" the kana returns
            // Japanese whatever the preference.
            hasHan |= character is >= '\u4E00' and <= '\u9FFF';
        }
        if (!hasHan)
            return Latin;
        return prefersJapanese ? Japanese : Chinese;
    }

    sealed class Chooser : FontMapper, ICharacterMatcher
    {
        public override SKTypeface TypefaceFromStyle(IStyle style, bool ignoreFontVariants) =>
            Array.Find(All, face => face.File == style.FontFamily)?.Typeface ?? SKTypeface.FromFamilyName(null, SKFontStyle.Bold);

        /// <summary>
        /// With Latin loaded, a character in no shipped font gives null instead of a system font,
        /// which lets Label.LacksGlyphs detect it.
        /// </summary>
        public SKTypeface MatchCharacter(
            string family, int weight, int width, SKFontStyleSlant slant, string[] languages, int character) =>
            Array.Find(All, face => face.Has(character))?.Typeface
            ?? (Latin.Typeface is null
                ? SKFontManager.Default.MatchCharacter(family, weight, width, slant, languages, character)
                : null!);
    }
}
