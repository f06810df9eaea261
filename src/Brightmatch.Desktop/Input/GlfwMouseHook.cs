using System.Runtime.CompilerServices;
using System.Runtime.InteropServices;
using Raylib_cs;

namespace Brightmatch.Desktop.Input;

/// <summary>
/// Raylib keeps only the mouse buttons' state at each event poll, so a press and a release that arrive in the same
/// poll (a touchpad's tap, a synthetic click) leave no trace. Where Raylib's library carries its symbol table (the
/// Linux build of the pinned package does), this hook finds GLFW's mouse-button callback setter inside it, puts its
/// own callback in front of Raylib's and queues every press and release of the left button before handing them on.
/// Elsewhere it stays off and the input reads the buttons' state between frames.
/// </summary>
internal static unsafe class GlfwMouseHook
{
    private const string Library = "libraylib";
    private const int GlfwPress = 1;
    private const int GlfwRelease = 0;
    private const int LeftButton = 0;

    private static delegate* unmanaged[Cdecl]<IntPtr, int, int, int, void> _raylibCallback;
    private static readonly Queue<bool> Edges = new();

    /// <summary>True once the hook is in place.</summary>
    public static bool Installed { get; private set; }

    /// <summary>Puts the hook in front of Raylib's callback (after the window opened); false where it cannot.</summary>
    public static bool Install()
    {
        if (Installed)
            return true;
        if (!OperatingSystem.IsLinux() || LoadedPath() is not { } path
            || !NativeLibrary.TryLoad(path, out var handle) || !NativeLibrary.TryGetExport(handle, "InitWindow", out var initWindow))
            return false;
        var symbols = ElfSymbols.Read(path, ["InitWindow", "glfwSetMouseButtonCallback"]);
        if (symbols.Count < 2)
            return false;
        var loadBase = initWindow - (nint)symbols["InitWindow"];
        var setCallback = (delegate* unmanaged[Cdecl]<IntPtr, IntPtr, IntPtr>)(loadBase + (nint)symbols["glfwSetMouseButtonCallback"]);
        var window = (IntPtr)Raylib.GetWindowHandle();
        if (window == IntPtr.Zero)
            return false;
        delegate* unmanaged[Cdecl]<IntPtr, int, int, int, void> ours = &OnMouseButton;
        _raylibCallback = (delegate* unmanaged[Cdecl]<IntPtr, int, int, int, void>)setCallback(window, (IntPtr)ours);
        Installed = true;
        return true;
    }

    /// <summary>Moves the presses (true) and releases seen since the last call into <paramref name="into"/>.</summary>
    public static void Take(List<bool> into)
    {
        while (Edges.TryDequeue(out var down))
            into.Add(down);
    }

    [UnmanagedCallersOnly(CallConvs = [typeof(CallConvCdecl)])]
    private static void OnMouseButton(IntPtr window, int button, int action, int mods)
    {
        // GLFW calls back on the thread that polls, the frame thread
        if (button == LeftButton && action is GlfwPress or GlfwRelease)
            Edges.Enqueue(action == GlfwPress);
        if (_raylibCallback != null)
            _raylibCallback(window, button, action, mods);
    }

    /// <summary>The file of the Raylib library this process has loaded.</summary>
    private static string? LoadedPath()
    {
        try
        {
            foreach (var line in File.ReadLines("/proc/self/maps"))
            {
                var at = line.IndexOf('/');
                if (at >= 0 && line.Contains(Library, StringComparison.Ordinal))
                    return line[at..];
            }
        }
        catch (IOException)
        {
        }
        return null;
    }
}
