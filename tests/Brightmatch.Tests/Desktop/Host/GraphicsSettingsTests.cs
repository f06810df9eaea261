/*
 * Follows the anti-aliasing choice through its stages. Settings text is loaded first and then read
 * back as a mode, so the load has to come before the read. That mode is then combined with whether
 * the renderer is software. The software answer comes either from the renderer's name or, ahead of
 * the window, from environment variables and a GPU check. Those later tests pass everything in as
 * arguments.
 */
using Brightmatch.Desktop.Host;
using Brightmatch.Platform;

namespace Brightmatch.Tests.Desktop.Host;

/// <summary>Anti-aliasing: asked for in the settings' "graphics" section or on the command line, and left off by default
/// where OpenGL is rasterised in software.</summary>
[Collection(EngineCollection.Name)]
public sealed class GraphicsSettingsTests : IDisposable
{
    /// <summary>
    /// xUnit builds a new instance of the class for each row, so each gets its own fixture,
    /// disposed after it.
    /// </summary>
    private readonly EngineFixture _f = new();

    public void Dispose() => _f.Dispose();

    [Theory]
    [InlineData("""{"endpoints": {}}""", MsaaMode.Auto, false)]
    [InlineData("""{"graphics": {}}""", MsaaMode.Auto, false)]
    [InlineData("""{"graphics": {"msaa": "auto"}}""", MsaaMode.Auto, false)]
    [InlineData("""{"graphics": {"msaa": "on"}}""", MsaaMode.On, false)]
    [InlineData("""{"graphics": {"msaa": "OFF"}}""", MsaaMode.Off, false)]
    [InlineData("""{"graphics": {"msaa": true}}""", MsaaMode.Auto, true)]
    [InlineData("""{"graphics": {"msaa": "8x"}}""", MsaaMode.Auto, true)]
    public void The_graphics_section_sets_the_anti_aliasing_and_a_value_it_cannot_read_is_logged(string json, MsaaMode expected, bool warned)
    {
        SettingsFile.LoadText(json);

        Assert.Equal(expected, GraphicsSettings.Msaa());
        // Comparing with the expected flag works both ways: a stray warning fails the rows with a
        // missing or readable value, just as a missing one fails true and "8x".
        Assert.Equal(warned, _f.Log.Lines.Any(static l => l.Level == LogLevel.Warning && l.Message.Contains("\"msaa\"", StringComparison.Ordinal)));
    }

    [Theory]
    [InlineData(MsaaMode.Auto, false, true)]
    [InlineData(MsaaMode.Auto, true, false)]
    [InlineData(MsaaMode.On, true, true)]
    [InlineData(MsaaMode.Off, false, false)]
    public void Auto_means_on_unless_the_renderer_is_software_and_on_or_off_is_what_is_asked(MsaaMode mode, bool software, bool msaa) =>
        Assert.Equal(msaa, SoftwareGl.WantsMsaa(mode, software));

    [Theory]
    [InlineData("llvmpipe (LLVM 15.0.6, 256 bits)", true)]
    [InlineData("softpipe", true)]
    [InlineData("Mesa Intel(R) UHD Graphics 620 (KBL GT2)", false)]
    [InlineData("NVIDIA GeForce RTX 3060/PCIe/SSE2", false)]
    [InlineData(null, false)]
    public void Mesa_s_software_rasterisers_are_known_by_their_renderer_name(string? renderer, bool software) =>
        Assert.Equal(software, SoftwareGl.IsSoftware(renderer));

    [Theory]
    [InlineData("LIBGL_ALWAYS_SOFTWARE", "1", true, true)]
    [InlineData("LIBGL_ALWAYS_SOFTWARE", "0", true, false)]
    [InlineData("GALLIUM_DRIVER", "llvmpipe", true, true)]
    [InlineData("GALLIUM_DRIVER", "iris", true, false)]
    [InlineData("", "", true, false)]
    public void Software_is_expected_before_the_window_when_Mesa_is_told_so_or_there_is_no_gpu(string name, string value, bool gpu, bool expected)
    {
        // Gives null for every name but the row's own, so variables set on the machine running the
        // tests cannot sway the result.
        string? Environment(string key) => key == name ? value : null;

        Assert.Equal(expected, SoftwareGl.Expected(Environment, () => gpu));
        // On Linux a missing GPU outweighs the variables: even the rows with "0" and "iris" must
        // then expect software.
        if (OperatingSystem.IsLinux())
            Assert.True(SoftwareGl.Expected(Environment, () => false), "no GPU device: the renderer can only be software");
    }
}
