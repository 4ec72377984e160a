/*
 * Checks how a multisampling setting is parsed and then weighed against the renderer's name: on
 * and off win over the name, while auto gives way only to a software renderer and stays on when
 * the name is null.
 */
using Skyshot.Desktop.Rendering;

namespace Skyshot.Desktop.Tests;

public sealed class MultisamplingTests
{
    /// <summary>
    /// The Radeon name contains LLVM just as the llvmpipe one does, so matching on LLVM alone would
    /// fail here.
    /// </summary>
    [Theory]
    [InlineData("auto", "llvmpipe (LLVM 15.0.6, 256 bits)", false)]
    [InlineData("auto", "Mesa Software Rasterizer (softpipe)", false)]
    [InlineData("auto", "SwiftShader Device (Subzero)", false)]
    [InlineData("auto", "GDI Generic", false)]
    [InlineData("auto", "AMD Radeon RX 6600 (radeonsi, navi23, LLVM 15.0.6)", true)]
    [InlineData("auto", "NVIDIA GeForce GTX 1060/PCIe/SSE2", true)]
    [InlineData("auto", null, true)]
    [InlineData("on", "llvmpipe (LLVM 15.0.6, 256 bits)", true)]
    [InlineData("off", "NVIDIA GeForce GTX 1060/PCIe/SSE2", false)]
    public void Automatic_multisampling_is_off_only_on_a_software_renderer(string setting, string? renderer, bool on)
    {
        Assert.True(Multisampling.TryParse(setting, out var mode));
        Assert.Equal(on, Multisampling.IsOn(mode, renderer));
    }

    /// <summary>
    /// Case and surrounding spaces are ignored, but empty text is refused, not taken as auto.
    /// </summary>
    [Theory]
    [InlineData(" ON ", true)]
    [InlineData("4x", false)]
    [InlineData("", false)]
    public void A_stored_setting_parses_only_as_auto_on_or_off(string text, bool parses) =>
        Assert.Equal(parses, Multisampling.TryParse(text, out _));
}
