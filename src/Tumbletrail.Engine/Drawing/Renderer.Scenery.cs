using SkiaSharp;

namespace Tumbletrail.Engine;

// The scenery: what never moves in the world, drawn once into a picture of the whole view.
internal sealed partial class Renderer
{
    /// <summary>The scenery of the size before, stretched in place of the one being made meanwhile.</summary>
    SKImage? oldScenery;

    /// <summary>Whether the scenery covers every pixel of the picture, so that nothing under it shows.</summary>
    bool sceneryCovers;

    Task<SKImage>? sceneryMaking;
    Matrix3x2 sceneryMakingView;

    /// <summary>
    /// Drawn from outlines, the scenery is the costliest picture of a scene, so its drawing is noted once and then
    /// played back in bands on every core.
    /// </summary>
    /// <param name="standsIn">Whether the drawing met a stand-in, which a picture made of it would keep.</param>
    SKPicture? NoteScenery(Bounds visible, Matrix3x2 view, out bool standsIn)
    {
        standsIn = false;
        if (!drawables.Exists(static drawable => drawable.IsScenery))
            return null;
        var standInsBefore = rasters.StandInsDrawn;
        using var recorder = new SKPictureRecorder();
        var canvas = recorder.BeginRecording(SKRect.Create(pictureSize.X, pictureSize.Y), useRTree: true);
        painter.Aside(canvas, Painting.Scenery, (this, visible, view), DrawScenery);
        standsIn = rasters.StandInsDrawn != standInsBefore;
        return recorder.EndRecording();
    }

    /// <summary>Plays the scenery's drawing back into an image, and lets the drawing go.</summary>
    SKImage Played(SKPicture drawing)
    {
        using (drawing)
        {
            return rasters.Made(Bands.Rasterise((int)pictureSize.X, (int)pictureSize.Y, band => band.DrawPicture(drawing)));
        }
    }

    /// <summary>
    /// Takes on the scenery made for this view, or starts making it on other cores once the images that it is drawn
    /// from are all of this size; meanwhile the old one is stretched. One made for where the view was is let go, and the
    /// scenery of where it is now made in its place.
    /// </summary>
    void MakeSceneryMeanwhile(Bounds visible, Matrix3x2 view)
    {
        if (sceneryMaking is { IsCompleted: true } made)
        {
            sceneryMaking = null;
            if (sceneryMakingView != view)
                rasters.LetGo(made.Result);
            else
            {
                ShowScenery(made.Result, view);
                rasters.LetGo(oldScenery);
                oldScenery = null;
                return;
            }
        }
        if (sceneryMaking is not null)
            return;
        var drawing = NoteScenery(visible, view, out var standsIn);
        // Noted with a stand-in, the scenery would keep it; the images that it asked for are on their way.
        if (drawing is null || standsIn)
        {
            drawing?.Dispose();
            return;
        }
        sceneryMakingView = view;
        sceneryMaking = Task.Run(() => Played(drawing));
    }

    /// <summary>
    /// Bakes the scenery for this view at once. A scene loaded after a resize may meet stand-ins in it, which the scenery
    /// would keep: those being made are waited for; where some are still to be made, the scenery only stands in, as the
    /// one of the size before does, until it is made again from the images of this size.
    /// </summary>
    void ShowSceneryNow(Bounds visible, Matrix3x2 view)
    {
        var drawing = NoteScenery(visible, view, out var standsIn);
        if (standsIn && rasters.TakeMaking())
        {
            drawing?.Dispose();
            drawing = NoteScenery(visible, view, out standsIn);
        }
        var baked = drawing is null ? null : Played(drawing);
        if (!standsIn)
        {
            ShowScenery(baked, view);
            return;
        }
        ShowScenery(null, default);
        rasters.LetGo(oldScenery);
        oldScenery = baked;
    }

    /// <summary>Takes the scenery made for a view in place of the one before.</summary>
    void ShowScenery(SKImage? made, Matrix3x2 view)
    {
        rasters.LetGo(scenery);
        (scenery, sceneryView, sceneryCovers) = (made, view, Bands.IsOpaque(made));
    }

    /// <summary>At a resize, the scenery shown so far stands in until the new one is made.</summary>
    void StretchScenery()
    {
        if (oldScenery is null)
            oldScenery = scenery;
        else
            rasters.LetGo(scenery);
        (scenery, sceneryView) = (null, default);
        DropSceneryMaking();
    }

    void ForgetScenery()
    {
        rasters.LetGo(scenery);
        rasters.LetGo(oldScenery);
        (scenery, sceneryView, oldScenery) = (null, default, null);
        DropSceneryMaking();
    }

    void DropSceneryMaking()
    {
        if (sceneryMaking is not null)
            rasters.LetGoWhenDone(sceneryMaking, static made => [made]);
        sceneryMaking = null;
    }
}
