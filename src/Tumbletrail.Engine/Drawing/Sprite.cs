using System.Globalization;
using System.Xml;
using SkiaSharp;
using Svg.Skia;

namespace Tumbletrail.Engine;

/// <summary>A picture from the art folder, read when it is first needed and kept for the whole run.</summary>
public sealed class Sprite
{
    static readonly Dictionary<string, Sprite> Known = [];

    readonly Lazy<Vector2> size;
    readonly Lazy<SKSvg?> drawing;

    Sprite(string name)
    {
        Name = name;
        size = new(ReadSize);
        drawing = new(ReadDrawing);
    }

    public string Name { get; }

    /// <summary>The size it was drawn for, in canvas units.</summary>
    public Vector2 Size => size.Value;

    string FilePath => Assets.PathOf($"Art/{Name}.svg");

    /// <summary>The picture at that path under the art folder, given without its extension.</summary>
    public static Sprite Named(string name) => Known.TryGetValue(name, out var sprite) ? sprite : Known[name] = new(name);

    public override string ToString() => Name;

    /// <summary>Draws the shapes themselves, which is slow; frames use <see cref="RasterCache"/>.</summary>
    internal void DrawOutlines(SKCanvas canvas, SKRect place, SKPaint? paint)
    {
        if (drawing.Value?.Picture is not { } picture)
            return;
        var fit = SKMatrix.CreateScaleTranslation(place.Width / Size.X, place.Height / Size.Y, place.Left, place.Top);
        canvas.Save();
        canvas.ClipRect(place);
        canvas.DrawPicture(picture, in fit, paint);
        canvas.Restore();
    }

    internal SKImage Rasterise(int width, int height)
    {
        using var surface = Surface.Bitmap(width, height);
        surface.Fill(this);
        return surface.Snapshot();
    }

    /// <summary>Reads only the opening tag, so that laying out a scene does not parse its pictures.</summary>
    Vector2 ReadSize()
    {
        if (!File.Exists(FilePath))
        {
            Log.Error($"The picture '{Name}' is missing.");
            return new(Screen.UnitsPerWorldUnit);
        }
        using var reader = XmlReader.Create(FilePath);
        reader.MoveToContent();
        return new(Length("width"), Length("height"));

        float Length(string attribute) => float.Parse(
            reader.GetAttribute(attribute) ?? throw new InvalidDataException($"The picture '{Name}' has no {attribute}."),
            CultureInfo.InvariantCulture);
    }

    SKSvg? ReadDrawing() => File.Exists(FilePath) ? SKSvg.CreateFromFile(FilePath) : null;
}
