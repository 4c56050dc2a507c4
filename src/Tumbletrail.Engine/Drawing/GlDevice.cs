using SkiaSharp;

namespace Tumbletrail.Engine;

/// <summary>Drawing through the GL context that is current on this thread.</summary>
public sealed class GlDevice : IDisposable
{
    /// <summary>Room beyond the sprites, for glyphs, ball frames and the layers of a fade.</summary>
    const long SpareBytes = 12 << 20;

    readonly GRContext context;

    GlDevice(GRContext context) => this.context = context;

    /// <summary>Null when the context is not one that can be drawn on.</summary>
    public static GlDevice? TryCreate(Func<string, nint> loadFunction)
    {
        // GLX hands out an address for any name at all, and calling the made-up EGL ones is fatal.
        var functions = GRGlInterface.Create(name => name.StartsWith("egl", StringComparison.Ordinal) ? 0 : loadFunction(name));
        return functions is not null && GRContext.CreateGl(functions) is { } context ? new(context) : null;
    }

    /// <summary>The window's frame buffer, which must have eight stencil bits.</summary>
    public Surface WindowSurface(int width, int height)
    {
        var frameBuffer = new GRGlFramebufferInfo(0, SKColorType.Rgba8888.ToGlSizedFormat());
        using var target = new GRBackendRenderTarget(width, height, 0, 8, frameBuffer);
        var pixels = SKSurface.Create(context, target, GRSurfaceOrigin.BottomLeft, SKColorType.Rgba8888);
        var surface = new Surface(pixels, width, height) { Context = context };
        context.SetResourceCacheLimit(surface.ImageBudget + SpareBytes);
        return surface;
    }

    /// <summary>Textures that outlive the device must not reach for GL when they go.</summary>
    public void Dispose()
    {
        context.AbandonContext();
        context.Dispose();
    }
}
