using SkiaSharp;

namespace Tumbletrail.Engine;

// The sides: beside the picture, a window wider or taller than it shows the scene's backdrop, blurred and darkened.
internal sealed partial class Renderer
{
    /// <summary>The images of the window's sides and where they lie, made from that look for a window of that size.</summary>
    (SKImage Image, SKRectI Place)[] sides = [];

    object? sidesLook;
    Vector2 sidesWindow;
    Vector2 window;

    /// <summary>A backdrop drawn small, which lasts while its look does.</summary>
    SKImage? backdrop;

    object? backdropLook;

    /// <summary>Off, the window shows the bars' plain colour beside the picture, as before the sides were dressed.</summary>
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
    /// Fills what lies beside the picture, once the picture is drawn, with its sides, made again where the window's size or
    /// the backdrop changed. Blurred from a picture a few hundred pixels across, they cost less to make than those of the
    /// size before would to stretch. Drawn afresh, they are made anew from the backdrop itself.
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
            var made = Array.ConvertAll(MakeSides(picture, places, look, afresh: true), rasters.Made);
            DrawSides(canvas, [.. made.Zip(places)]);
            Array.ForEach(made, rasters.LetGo);
            return;
        }
        if (!Equals(look, sidesLook) || window != sidesWindow)
        {
            foreach (var (image, _) in sides)
                rasters.LetGo(image);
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
    /// of the size before. Null where there is nothing to show.
    /// </summary>
    object? LookOf(SceneGraph graph)
    {
        if (graph.Backdrops.Count > 0 && graph.Backdrops[^1] is { Shows: true } shown)
            return shown.Look;
        return scenery ?? oldScenery;
    }

    SKImage[] MakeSides(Bounds picture, SKRectI[] places, object look, bool afresh = false)
    {
        var small = Backdrop(picture, look, afresh, out var owned);
        try
        {
            return Sides.Make(window, picture, places, Bars, small);
        }
        finally
        {
            if (owned)
                small.Dispose();
        }
    }

    /// <summary>
    /// The backdrop drawn small, and whether it is the caller's own. The one of a backdrop is kept while its look lasts;
    /// the scenery's is drawn anew, as the scenery changes whenever it does, and so is any drawn afresh.
    /// </summary>
    SKImage Backdrop(Bounds picture, object look, bool afresh, out bool owned)
    {
        var size = Sides.BackdropSize(picture);
        owned = look is SKImage || afresh;
        if (look is SKImage shown)
            return Sides.Backdrop(size, Bars, (canvas, place) => canvas.DrawImage(shown, place, Sides.Shrinking));
        if (afresh)
            return Sides.Backdrop(size, Bars, (canvas, place) => DrawBackdrop(canvas, place, look));
        if (backdrop is null || !Equals(look, backdropLook) || backdrop.Width != (int)size.X || backdrop.Height != (int)size.Y)
        {
            rasters.LetGo(backdrop);
            backdrop = rasters.Made(Sides.Backdrop(size, Bars, (canvas, place) => DrawBackdrop(canvas, place, look)));
            backdropLook = look;
        }
        return backdrop;
    }

    static void DrawBackdrop(SKCanvas canvas, SKRect place, object look)
    {
        var (shown, _, fill) = ((Backdrop, Sprite?, Color?))look;
        if (fill is { } colour)
            canvas.DrawColor(colour.ToSkia());
        var scale = place.Height / Screen.Height;
        foreach (var (sprite, centre, light) in shown.Layers)
        {
            var size = sprite.Size * scale;
            var middle = new Vector2(place.MidX + centre.X * scale, place.MidY - centre.Y * scale);
            using var lit = light is { } tint
                ? new SKPaint { ColorFilter = SKColorFilter.CreateBlendMode(tint.ToSkia(), SKBlendMode.Modulate) }
                : null;
            sprite.DrawOutlines(canvas, SKRect.Create(middle.X - size.X / 2, middle.Y - size.Y / 2, size.X, size.Y), lit);
        }
    }

    void ForgetSides()
    {
        foreach (var (image, _) in sides)
            rasters.LetGo(image);
        rasters.LetGo(backdrop);
        (sides, sidesLook, sidesWindow, backdrop, backdropLook) = ([], null, default, null, null);
    }
}
