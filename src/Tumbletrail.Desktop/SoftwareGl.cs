namespace Tumbletrail.Desktop;

/// <summary>Tells a GL that only rasterises on the processor, at several times the cost of the game's own drawing.</summary>
public static class SoftwareGl
{
    /// <summary>As each names itself; whole names, because a graphics card's driver may mention LLVM as well.</summary>
    static readonly string[] Renderers =
    [
        "llvmpipe", "softpipe", "swrast", "Software Rasterizer", "GDI Generic", "Microsoft Basic Render Driver",
        "Apple Software Renderer",
    ];

    public static bool Is(string renderer) =>
        Array.Exists(Renderers, name => renderer.Contains(name, StringComparison.OrdinalIgnoreCase));
}
