using System.Collections.Concurrent;
using System.Globalization;
using System.Xml;
using SkiaSharp;
using Svg.Skia;

namespace Tumbletrail.Engine;

/// <summary>A picture from the art folder, read when it is first needed and kept for the whole run.</summary>
public sealed class Sprite
{
    static readonly ConcurrentDictionary<string, Sprite> Known = [];

    readonly Lazy<Vector2> size;
    readonly Lazy<SKPicture?> drawing;
    string? fault;
    bool faultIsLogged;

    Sprite(string name)
    {
        Name = name;
        size = new(() => Attempt(ReadSize, new Vector2(Screen.UnitsPerWorldUnit)));
        // A frame that wants a picture the reader ahead is still parsing parses it too, rather than wait on a thread
        // that gives way to it; the first one done is kept.
        drawing = new(() => Attempt<SKPicture?>(ReadDrawing, null), LazyThreadSafetyMode.PublicationOnly);
    }

    public string Name { get; }

    /// <summary>The size it was drawn for, in canvas units.</summary>
    public Vector2 Size => Reported(size.Value);

    SKPicture? Drawing => Reported(drawing.Value);
    string FilePath => Assets.PathOf($"Art/{Name}.svg");

    /// <summary>The picture at that path under the art folder, given without its extension.</summary>
    public static Sprite Named(string name) => Known.GetOrAdd(name, static name => new(name));

    /// <summary>
    /// Parses every picture on a thread of its own, which leaves a new scene only the rasterising to do. It gives way to
    /// the frame, which is what the player sees.
    /// </summary>
    public static Task ReadAhead() => Task.Factory.StartNew(() =>
    {
        LowPriority.Enter();
        var folder = Assets.PathOf("Art");
        foreach (var file in Directory.EnumerateFiles(folder, "*.svg", SearchOption.AllDirectories))
            _ = Named(Path.ChangeExtension(Path.GetRelativePath(folder, file), null).Replace('\\', '/')).drawing.Value;
    }, CancellationToken.None, TaskCreationOptions.LongRunning, TaskScheduler.Default);

    public override string ToString() => Name;

    /// <summary>Draws the shapes themselves, which is slow; frames use <see cref="RasterCache"/>.</summary>
    internal void DrawOutlines(SKCanvas canvas, SKRect place, SKPaint? paint)
    {
        if (Drawing is not { } picture)
            return;
        var fit = SKMatrix.CreateScaleTranslation(place.Width / Size.X, place.Height / Size.Y, place.Left, place.Top);
        canvas.Save();
        canvas.ClipRect(place);
        canvas.DrawPicture(picture, in fit, paint);
        canvas.Restore();
    }

    /// <summary>A backdrop takes a tenth of a second on one core, so several each draw a band of it.</summary>
    internal SKImage Rasterise(int width, int height, int? cores = null) =>
        Bands.Rasterise(width, height, canvas => DrawOutlines(canvas, SKRect.Create(width, height), null), cores);

    /// <summary>Reads only the opening tag, so that laying out a scene does not parse its pictures.</summary>
    Vector2 ReadSize()
    {
        using var reader = XmlReader.Create(FilePath);
        reader.MoveToContent();
        return new(Length("width"), Length("height"));

        float Length(string attribute) => float.Parse(
            reader.GetAttribute(attribute) ?? throw new InvalidDataException($"It has no {attribute}."),
            CultureInfo.InvariantCulture);
    }

    /// <summary>Keeps only the drawing commands; the parsed document behind them weighs many times as much.</summary>
    SKPicture ReadDrawing()
    {
        using var document = SKSvg.CreateFromFile(FilePath);
        using var recorder = new SKPictureRecorder();
        recorder.BeginRecording(SKRect.Create(size.Value.X, size.Value.Y)).DrawPicture(document.Picture);
        return recorder.EndRecording();
    }

    /// <summary>A bad file costs only its own picture. The fault waits for the game's thread, which alone may log.</summary>
    T Attempt<T>(Func<T> read, T standIn)
    {
        try
        {
            return read();
        }
        catch (Exception failure)
        {
            fault ??= File.Exists(FilePath) ? $"is damaged: {failure.Message}" : "is missing.";
            return standIn;
        }
    }

    T Reported<T>(T value)
    {
        if (fault is not null && !faultIsLogged)
        {
            faultIsLogged = true;
            Log.Error($"The picture '{Name}' {fault}");
        }
        return value;
    }
}
