/*
 * Checks how SoftwareGl.Is sorts renderer names into software and hardware ones. The name of a
 * software renderer may be wrapped in that of another layer, as in the zink and D3D12 rows, while
 * "LLVM" alone proves nothing, since the Radeon row holds it too. An empty name counts as
 * hardware.
 */
using Tumbletrail.Desktop;

namespace Tumbletrail.Tests.Desktop;

public sealed class SoftwareGlTests
{
    [Theory]
    [InlineData("llvmpipe (LLVM 15.0.6, 256 bits)", true)]
    [InlineData("softpipe", true)]
    [InlineData("Software Rasterizer", true)]
    [InlineData("GDI Generic", true)]
    [InlineData("D3D12 (Microsoft Basic Render Driver)", true)]
    [InlineData("zink Vulkan 1.3(llvmpipe (LLVM 15.0.6, 256 bits))", true)]
    [InlineData("AMD Radeon RX 6800 XT (radeonsi, navi21, LLVM 15.0.7, DRM 3.49, 6.1.0-13-amd64)", false)]
    [InlineData("NVIDIA GeForce RTX 3060/PCIe/SSE2", false)]
    [InlineData("Mesa Intel(R) UHD Graphics 620 (KBL GT2)", false)]
    [InlineData("Apple M1", false)]
    [InlineData("", false)]
    public void Only_a_renderer_that_rasterises_on_the_processor_counts_as_software(string renderer, bool software) =>
        Assert.Equal(software, SoftwareGl.Is(renderer));
}
