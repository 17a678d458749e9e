// How edges are smoothed is chosen from the GL driver's name unless the command line forces a mode.
namespace Tindlewick.Desktop.Tests;

/// <summary>
/// Antialiasing.Choose is called directly with a requested mode and a driver name, so no window or
/// GL context is needed here.
/// </summary>
public class AntialiasingTests
{
    /// <summary>
    /// The forced Msaa row reuses the llvmpipe name that Auto answers with Fxaa, so it would fail
    /// if the name still had a say once a mode is forced.
    /// </summary>
    [Theory]
    [InlineData(AntialiasMode.Auto, "llvmpipe (LLVM 15.0.6, 256 bits)", AntialiasMode.Fxaa)]
    [InlineData(AntialiasMode.Auto, "softpipe", AntialiasMode.Fxaa)]
    [InlineData(AntialiasMode.Auto, "Software Rasterizer", AntialiasMode.Fxaa)]
    [InlineData(AntialiasMode.Auto, "", AntialiasMode.Fxaa)]
    [InlineData(AntialiasMode.Auto, "AMD Radeon RX 6600 (radeonsi, navi23)", AntialiasMode.Msaa)]
    [InlineData(AntialiasMode.Msaa, "llvmpipe (LLVM 15.0.6, 256 bits)", AntialiasMode.Msaa)]
    [InlineData(AntialiasMode.None, "Mesa Intel(R) UHD Graphics 620", AntialiasMode.None)]
    [InlineData(AntialiasMode.Fxaa, "Mesa Intel(R) UHD Graphics 620", AntialiasMode.Fxaa)]
    public void Auto_picks_multisampling_only_on_a_graphics_card_and_a_forced_mode_stays(
        AntialiasMode requested, string renderer, AntialiasMode chosen) =>
        Assert.Equal(chosen, Antialiasing.Choose(requested, renderer));
}
