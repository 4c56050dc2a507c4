using System.Diagnostics.CodeAnalysis;
using SkiaSharp;

namespace Tumbletrail.Engine;

/// <summary>Draws a frame: the world through the camera, then the canvases, letterboxed on any surface.</summary>
internal sealed partial class Renderer : IDisposable
{
    /// <summary>How far an outline, an accent or a swollen button may stand out of its box, in canvas units.</summary>
    const float Overhang = 24;

    static readonly SKColor Bars = new(0x1c, 0x12, 0x0c);
    static readonly SKSamplingOptions Stretch = new(SKFilterMode.Linear);
    static readonly SKPaint Copying = new() { BlendMode = SKBlendMode.Src };
    static readonly Comparison<WorldDrawable> BackToFront = (a, b) => (a.Order, a.Arrival).CompareTo((b.Order, b.Arrival));
    static readonly Action<Painter, (Renderer, Box, Matrix3x2)> DrawItself =
        static (_, it) => it.Item1.DrawBoxItself(it.Item2, it.Item3);

    static readonly Action<Painter, (Renderer, Bounds, Matrix3x2)> DrawScenery =
        static (_, it) => it.Item1.DrawDrawables(it.Item2, it.Item3, scenery: true);

    readonly List<WorldDrawable> drawables = [];
    readonly RasterCache rasters = new();
    readonly Painter painter;
    long arrivals;
    bool sorted;
    Vector2 pictureSize;
    SceneEntry? scene;
    SKImage? scenery;
    Matrix3x2 sceneryView;

    public Renderer() => painter = new(rasters);

    /// <inheritdoc cref="Painter.Keeps"/>
    public bool KeepsPictures
    {
        get => painter.Keeps;
        set => painter.Keeps = value;
    }

    public KeptTally KeptTally => painter.KeptTally;

    public void Add(WorldDrawable drawable)
    {
        drawable.Arrival = arrivals++;
        drawables.Add(drawable);
        sorted = false;
        if (drawable.IsScenery)
            ForgetScenery();
    }

    public void Remove(WorldDrawable drawable)
    {
        drawables.Remove(drawable);
        if (drawable.IsScenery)
            ForgetScenery();
    }

    /// <param name="afresh">Draws every thing afresh and leaves the kept pictures as they are, to compare the two ways.</param>
    public void Draw(Surface surface, SceneGraph graph, bool afresh = false)
    {
        window = new(surface.Width, surface.Height);
        var picture = Screen.Letterbox(window);
        var resized = picture.Size != pictureSize;
        var stretched = false;
        if (resized)
        {
            painter.ForgetKept();
            stretched = rasters.Resize();
            if (stretched)
                StretchScenery();
        }
        pictureSize = picture.Size;
        rasters.BeginFrame(surface, afresh);

        // A new scene or size wants many images at once, which are made side by side before the frame is drawn.
        if (!afresh && ((resized && !stretched) || graph.Scene != scene))
            Gather(surface, picture, graph);
        scene = graph.Scene;
        DrawFrame(surface.Canvas, picture, graph, afresh ? Painting.Afresh : Painting.Keeping);
        if (!afresh)
            rasters.EndFrame(whole: oldScenery is null);
        surface.Flush();
    }

    /// <summary>Draws the frame as a renderer new to it would: every image made at this size, and nothing kept.</summary>
    public void DrawAsNew(Surface surface, SceneGraph graph)
    {
        using var fresh = new Renderer { KeepsPictures = false, DressesSides = DressesSides };
        fresh.drawables.AddRange(drawables);
        fresh.Draw(surface, graph);
    }

    /// <summary>Waits for the images being made at a new size; for whoever must know what the next frame will show.</summary>
    public void AwaitMaking()
    {
        sceneryMaking?.Wait();
        rasters.AwaitMaking();
    }

    /// <inheritdoc cref="Engine.ImageTally"/>
    public ImageTally ImageTally => rasters.Tally;

    void Gather(Surface surface, Bounds picture, SceneGraph graph)
    {
        using var nowhere = new SKNoDrawCanvas(surface.Width, surface.Height);
        rasters.Gather(() => DrawFrame(nowhere, picture, graph, Painting.Afresh));
    }

    void DrawFrame(SKCanvas canvas, Bounds picture, SceneGraph graph, Painting painting)
    {
        painter.BeginFrame(canvas, painting);
        canvas.ResetMatrix();
        var area = new SKRect(picture.Min.X, picture.Min.Y, picture.Max.X, picture.Max.Y);
        canvas.Save();
        canvas.ClipRect(area);
        if (graph.Camera is { } camera)
            DrawWorld(canvas, camera.View, picture.Min);
        else
            canvas.Clear(Bars);

        painter.PixelsPerUnit = pictureSize / Screen.Size;
        var view = ViewOf(new(Vector2.Zero, Screen.Size)) * Matrix3x2.CreateTranslation(picture.Min);
        foreach (var root in graph.Canvases)
            DrawBox(root.Box, view);
        canvas.RestoreToCount(1);
        DrawSides(canvas, picture, painting == Painting.Afresh, graph);
        painter.EndFrame();
    }

    public void Dispose()
    {
        ForgetSides();
        ForgetScenery();
        painter.ForgetKept();
        rasters.Close();
        painter.Dispose();
    }

    Matrix3x2 ViewOf(Bounds visible) =>
        Matrix3x2.CreateTranslation(-visible.Min.X, -visible.Max.Y)
        * Matrix3x2.CreateScale(pictureSize.X / visible.Size.X, -pictureSize.Y / visible.Size.Y);

    void DrawWorld(SKCanvas canvas, Bounds visible, Vector2 corner)
    {
        if (!sorted)
            drawables.Sort(BackToFront);
        sorted = true;
        painter.PixelsPerUnit = pictureSize / visible.Size;

        var view = ViewOf(visible);
        // Gathered, the scenery is only drawn through, since a picture of it made from stand-ins would be kept.
        if (rasters.Gathers && view != sceneryView)
            painter.Aside(canvas, Painting.Scenery, (this, visible, view), DrawScenery);
        else if (rasters.Stretches && oldScenery is not null && view != sceneryView)
            MakeSceneryMeanwhile(visible, view);
        else if (view != sceneryView)
            ShowSceneryNow(visible, view);

        // Scenery that covers the whole picture is copied over what the last frame left there; anything else is drawn
        // over the bars' colour, as the rest of the window is.
        if (!sceneryCovers || scenery is null)
            canvas.Clear(Bars);
        if (scenery is not null)
            canvas.DrawImage(scenery, corner.X, corner.Y, SKSamplingOptions.Default, sceneryCovers ? Copying : null);
        else if (oldScenery is not null)
            canvas.DrawImage(oldScenery, SKRect.Create(corner.X, corner.Y, pictureSize.X, pictureSize.Y), Stretch);
        DrawDrawables(visible, view * Matrix3x2.CreateTranslation(corner), scenery: false);
    }

    void DrawDrawables(Bounds visible, Matrix3x2 view, bool scenery)
    {
        foreach (var drawable in drawables)
        {
            if (drawable.IsScenery == scenery)
                Log.Guard((drawable, painter, visible, view), static it => it.drawable.Draw(it.painter, it.visible, it.view));
        }
    }

    void DrawBox(Box box, Matrix3x2 parentMatrix)
    {
        if (box.KeepsPicture)
            painter.Keep(box, (this, box, parentMatrix), DrawItself);
        else
            DrawBoxItself(box, parentMatrix);
    }

    void DrawBoxItself(Box box, Matrix3x2 parentMatrix)
    {
        var shade = painter.Shade;
        var (matrix, alpha) = Styled(box, parentMatrix);
        if (alpha > 0 && matrix.GetDeterminant() != 0)
        {
            // Faded one by one, a panel's pictures would show through each other. Only a fade pays for the layer.
            if (alpha < 1)
                painter.BeginFade(ReachOf(box, matrix), alpha);
            DrawContents(box, matrix);
            if (alpha < 1)
                painter.Restore();
        }
        painter.Shade = shade;
    }

    /// <summary>Where the box is drawn and how faintly, once its components have had their say; they may shade it too.</summary>
    (Matrix3x2 Matrix, float Alpha) Styled(Box box, Matrix3x2 parentMatrix)
    {
        var (matrix, alpha) = (box.LocalMatrix * parentMatrix, 1f);
        for (var i = 0; i < box.Components.Count; i++)
        {
            (box.Components[i] as IStylesSubtree)?.Style(painter, ref matrix);
            if (box.Components[i] is Group group)
                alpha = group.Alpha;
        }
        return (matrix, alpha);
    }

    /// <summary>The pixels that a box and everything in it may touch.</summary>
    static Bounds ReachOf(Box box, Matrix3x2 matrix)
    {
        var reach = Bounds.Around(box.Rect.Center, box.Size + new Vector2(2 * Overhang)).Transformed(matrix);
        for (var i = 0; i < box.Children.Count && !box.Clips; i++)
        {
            if (box.Children[i] is Box { IsLive: true } child)
                reach = reach.Including(ReachOf(child, child.LocalMatrix * matrix));
        }
        return reach;
    }

    void DrawContents(Box box, Matrix3x2 matrix)
    {
        if (box.Clips)
        {
            painter.Matrix = matrix;
            painter.Clip(box.Rect);
        }
        for (var i = 0; i < box.Components.Count; i++)
        {
            if (!IsShown(box.Components[i], out var graphic))
                continue;
            painter.Matrix = matrix;
            Log.Guard((graphic, painter), static it => it.graphic.Draw(it.painter));
        }
        for (var i = 0; i < box.Children.Count; i++)
        {
            if (box.Children[i] is Box { IsLive: true } child)
                DrawBox(child, matrix);
        }
        if (box.Clips)
            painter.Restore();
    }

    static bool IsShown(Component component, [NotNullWhen(true)] out Graphic? graphic)
    {
        graphic = component as Graphic;
        return graphic is { IsAwake: true, Color.A: > 0 };
    }
}
