using SkiaSharp;

namespace Tumbletrail.Engine;

// The sides: beside the picture, a window wider or taller than it shows the scene's backdrop, blurred and darkened.
internal sealed partial class Renderer
{
    /// <summary>The images of the window's sides and where they lie, made from that look at that size.</summary>
    (SKImage Image, SKRectI Place)[] sides = [];

    object? sidesLook;
    Vector2 sidesWindow;
    Vector2 window;

    /// <summary>Off, the window shows the bars' plain colour beside the picture, as it did before the sides were dressed.</summary>
    public bool DressesSides
    {
        get;
        set
        {
            field = value;
            if (!value)
                ForgetSides();
        }
    } = true;

    /// <summary>
    /// Fills what lies beside the picture, once the picture is drawn, with its sides: made again where the window's size or
    /// the backdrop changed, and drawn afresh when asked.
    /// </summary>
    void DrawSides(SKCanvas canvas, Bounds picture, bool afresh, SceneGraph graph)
    {
        if (rasters.Gathers)
            return;
        var places = DressesSides ? Sides.Places(window, picture) : [];
        var look = places.Length == 0 ? null : LookOf(graph);
        if (look is null)
        {
            ForgetSides();
            canvas.Save();
            canvas.ClipRect(new(picture.Min.X, picture.Min.Y, picture.Max.X, picture.Max.Y), SKClipOperation.Difference);
            canvas.Clear(Bars);
            canvas.Restore();
            return;
        }
        if (afresh)
        {
            var made = Array.ConvertAll(MakeSides(picture, places, look), rasters.Made);
            DrawSides(canvas, [.. made.Zip(places)]);
            Array.ForEach(made, rasters.LetGo);
            return;
        }
        if (!Equals(look, sidesLook) || window != sidesWindow)
        {
            ForgetSides();
            sides = [.. MakeSides(picture, places, look).Select(image => rasters.Made(rasters.Target.Adopt(image))).Zip(places)];
            (sidesLook, sidesWindow) = (look, window);
        }
        DrawSides(canvas, sides);
    }

    static void DrawSides(SKCanvas canvas, (SKImage Image, SKRectI Place)[] sides)
    {
        foreach (var (image, place) in sides)
            canvas.DrawImage(image, place.Left, place.Top, SKSamplingOptions.Default, Copying);
    }

    /// <summary>
    /// What the sides show: the backdrop awake last, or else the scenery; while the scenery of a new size is made, the one
    /// of the size before, whose sides are made again once it comes. Null where there is nothing to show.
    /// </summary>
    object? LookOf(SceneGraph graph)
    {
        if (graph.Backdrops.Count > 0 && graph.Backdrops[^1] is { Layers.Count: > 0 } backdrop)
            return backdrop.Look;
        return scenery ?? oldScenery;
    }

    SKImage[] MakeSides(Bounds picture, SKRectI[] places, object look) => Sides.Make(window, picture, places, Bars,
        look is SKImage image
            ? (canvas, place) => canvas.DrawImage(image, place, Sides.Shrinking)
            : (canvas, place) => DrawBackdrop(canvas, place, ((Backdrop, Sprite?))look));

    static void DrawBackdrop(SKCanvas canvas, SKRect place, (Backdrop Backdrop, Sprite?) look)
    {
        var scale = place.Height / Screen.Height;
        foreach (var (sprite, centre, light) in look.Backdrop.Layers)
        {
            var size = sprite.Size * scale;
            var middle = new Vector2(place.MidX + centre.X * scale, place.MidY - centre.Y * scale);
            using var lit = light is { } colour
                ? new SKPaint { ColorFilter = SKColorFilter.CreateBlendMode(colour.ToSkia(), SKBlendMode.Modulate) }
                : null;
            sprite.DrawOutlines(canvas, SKRect.Create(middle.X - size.X / 2, middle.Y - size.Y / 2, size.X, size.Y), lit);
        }
    }

    void ForgetSides()
    {
        foreach (var (image, _) in sides)
            rasters.LetGo(image);
        (sides, sidesLook, sidesWindow) = ([], null, default);
    }
}
