using Brightmatch.Desktop.Rendering;

namespace Brightmatch.Desktop.Host;

/// <summary>
/// Whether OpenGL is rasterised on the CPU (Mesa's llvmpipe or softpipe), where multisampling costs about half of
/// every frame and buys little for flat 2D quads.
/// </summary>
internal static class SoftwareGl
{
    private static readonly string[] SoftwareNames = ["llvmpipe", "softpipe", "swrast", "software rasterizer"];
    private static readonly string[] MesaSoftwareNames = ["llvmpipe", "softpipe", "swrast"];

    /// <summary>Before a window exists: Mesa told to render in software, or no GPU device to render on (Linux).</summary>
    public static bool Expected(Func<string, string?> environment, Func<bool> hasGpuDevice)
    {
        if (environment("LIBGL_ALWAYS_SOFTWARE") is { Length: > 0 } always && always != "0" && !always.Equals("false", StringComparison.OrdinalIgnoreCase))
            return true;
        if (environment("GALLIUM_DRIVER") is { } driver && SoftwareNames.Any(n => driver.Contains(n, StringComparison.OrdinalIgnoreCase)))
            return true;
        return OperatingSystem.IsLinux() && !hasGpuDevice();
    }

    /// <summary>Whether a GL renderer name is one of the software rasterisers.</summary>
    public static bool IsSoftware(string? renderer) =>
        renderer is not null && SoftwareNames.Any(n => renderer.Contains(n, StringComparison.OrdinalIgnoreCase));

    /// <summary>Whether the window's back buffer still holds the last frame when the next one is drawn, so that a frame
    /// can be drawn only where it changed: so in Mesa's software renderers on Linux (the window's GLX copies the back
    /// buffer to the window and keeps it), unless it is multisampled; anywhere else what it holds after a swap is
    /// undefined.</summary>
    public static bool KeepsBackBuffer(string? renderer, bool msaa) =>
        !msaa && OperatingSystem.IsLinux() && renderer is not null && MesaSoftwareNames.Any(n => renderer.Contains(n, StringComparison.OrdinalIgnoreCase));

    /// <summary>Environment and devices of this machine.</summary>
    public static bool ExpectedHere() => Expected(Environment.GetEnvironmentVariable, static () => Directory.Exists("/dev/dri"));

    /// <summary>The renderer of the window's current GL context, or null when it cannot be asked.</summary>
    public static string? CurrentRenderer() => OpenGl.RendererName();

    /// <summary>Whether the window is to be multisampled, given the mode and (when already known) the renderer.</summary>
    public static bool WantsMsaa(MsaaMode mode, bool softwareExpected) => mode switch
    {
        MsaaMode.On => true,
        MsaaMode.Off => false,
        _ => !softwareExpected,
    };
}
