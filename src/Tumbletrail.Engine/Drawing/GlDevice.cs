using SkiaSharp;

namespace Tumbletrail.Engine;

/// <summary>Drawing through the GL context that is current on this thread.</summary>
public sealed class GlDevice : IDisposable
{
    const long TextureBudget = 96 << 20;

    readonly GRContext context;

    GlDevice(GRContext context)
    {
        this.context = context;
        context.SetResourceCacheLimit(TextureBudget);
    }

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
        return new(SKSurface.Create(context, target, GRSurfaceOrigin.BottomLeft, SKColorType.Rgba8888), width, height);
    }

    public void Dispose() => context.Dispose();
}
