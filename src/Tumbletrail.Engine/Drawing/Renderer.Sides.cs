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

    /// <summary>The sides being made for a new size of the window, while those of the size before stand in, stretched.</summary>
    Task<SKImage[]>? sidesMaking;

    (object Look, Vector2 Window) sidesMakingFor;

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
    /// Fills what lies beside the picture, once the picture is drawn, with its sides. Another backdrop makes them again at
    /// once. Another size of the window, or the scenery that stands for a backdrop made again, has them made on other
    /// cores, while those before stand in, stretched: a window dragged larger would otherwise stall on every size it
    /// passes. Drawn afresh, they are made anew, unless they stand in, as then every image does.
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
        if (!afresh)
            TakeSidesMade();
        if (afresh && sidesMaking is null)
        {
            var made = Array.ConvertAll(MakeSides(picture, places, look), rasters.Made);
            DrawSides(canvas, [.. made.Zip(places)]);
            Array.ForEach(made, rasters.LetGo);
            return;
        }
        if (afresh)
        {
            DrawSides(canvas, [.. sides.Select(side => side.Image).Zip(places)]);
            return;
        }

        var anotherBackdrop = look is not SKImage && !Equals(look, sidesLook);
        if (anotherBackdrop || !Matches(places))
        {
            DropSidesMaking();
            var made = MakeSides(picture, places, look);
            TakeSides([.. made.Select(rasters.Made).Zip(places)], look);
        }
        DrawSides(canvas, [.. sides.Select(side => side.Image).Zip(places)]);

        // Started once the frame's own are drawn, so that it takes no core from them; and not from the scenery of the size
        // before, which is itself about to be replaced.
        if ((!Equals(look, sidesLook) || window != sidesWindow) && !Equals(sidesMakingFor, (look, window))
            && (scenery is not null || look != oldScenery))
            StartSides(picture, places, look);
    }

    /// <summary>Lays each image over its place, pixel for pixel, or stretched where it stands in from another size.</summary>
    static void DrawSides(SKCanvas canvas, (SKImage Image, SKRectI Place)[] sides)
    {
        foreach (var (image, place) in sides)
        {
            if (image.Width == place.Width && image.Height == place.Height)
                canvas.DrawImage(image, place.Left, place.Top, SKSamplingOptions.Default, Copying);
            else
                canvas.DrawImage(image, place, Stretch, Copying);
        }
    }

    /// <summary>Whether the sides made so far lie as the places given do, left and right or top and bottom.</summary>
    bool Matches(SKRectI[] places) =>
        sides.Length == places.Length && sides.Zip(places).All(pair =>
            (pair.First.Place.Left == 0, pair.First.Place.Top == 0) == (pair.Second.Left == 0, pair.Second.Top == 0));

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

    SKImage[] MakeSides(Bounds picture, SKRectI[] places, object look)
    {
        var small = Backdrop(picture, look, out var owned);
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

    /// <summary>Starts making the sides on other cores, from a backdrop drawn small of its own.</summary>
    void StartSides(Bounds picture, SKRectI[] places, object look)
    {
        DropSidesMaking();
        var small = Backdrop(picture, look, out var owned);
        if (!owned)
        {
            using var pixels = small.PeekPixels();
            small = SKImage.FromPixelCopy(pixels);
        }
        var size = window;
        sidesMakingFor = (look, window);
        sidesMaking = Task.Run(() =>
        {
            using (small)
                return Array.ConvertAll(Sides.Make(size, picture, places, Bars, small), rasters.Made);
        });
    }

    /// <summary>Takes on the sides made meanwhile, if they are still for this look and size.</summary>
    void TakeSidesMade()
    {
        if (sidesMaking is not { IsCompleted: true } made)
            return;
        sidesMaking = null;
        var (look, size) = sidesMakingFor;
        sidesMakingFor = default;
        if (made.Exception is { } failure)
        {
            // The frames go on asking for them, and they are made again.
            Log.Error($"The sides of the window could not be made: {failure.GetBaseException().Message}");
            return;
        }
        if (size != window)
        {
            Array.ForEach(made.Result, rasters.LetGo);
            return;
        }
        var places = Sides.Places(window, Screen.Letterbox(window));
        TakeSides([.. made.Result.Zip(places)], look);
    }

    void TakeSides((SKImage Image, SKRectI Place)[] made, object look)
    {
        foreach (var (image, _) in sides)
            rasters.LetGo(image);
        sides = [.. made.Select(side => (rasters.Target.Adopt(side.Image), side.Place))];
        (sidesLook, sidesWindow) = (look, window);
    }

    /// <summary>The backdrop drawn small, and whether it is the caller's own; the scenery is drawn anew, as it changes.</summary>
    SKImage Backdrop(Bounds picture, object look, out bool owned)
    {
        var size = Sides.BackdropSize(picture);
        owned = look is SKImage;
        if (look is SKImage shown)
            return Sides.Backdrop(size, Bars, (canvas, place) => canvas.DrawImage(shown, place, Sides.Shrinking));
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

    void DropSidesMaking()
    {
        if (sidesMaking is not null)
            rasters.LetGoWhenDone(sidesMaking, static made => made);
        (sidesMaking, sidesMakingFor) = (null, default);
    }

    void ForgetSides()
    {
        DropSidesMaking();
        foreach (var (image, _) in sides)
            rasters.LetGo(image);
        rasters.LetGo(backdrop);
        (sides, sidesLook, sidesWindow, backdrop, backdropLook) = ([], null, default, null, null);
    }
}
