using System.Runtime.InteropServices;

namespace Brightmatch.Desktop.Rendering;

/// <summary>
/// The few OpenGL 1.1 entry points Raylib does not wrap (the renderer's name, the texture size limit, textures with a
/// chosen number of mip levels filled a rectangle at a time), taken from the system's GL library. They act on the
/// window's current context: call them on the window's thread, outside a Raylib batch.
/// </summary>
internal static unsafe class OpenGl
{
    private const int TextureTarget = 0x0DE1;
    private const int MaxTextureSize = 0x0D33;
    private const int Renderer = 0x1F01;
    private const int Rgba = 0x1908;
    private const int Rgba8 = 0x8058;
    private const int UnsignedByte = 0x1401;
    private const int MinFilter = 0x2801;
    private const int MagFilter = 0x2800;
    private const int WrapS = 0x2802;
    private const int WrapT = 0x2803;
    private const int BaseLevel = 0x813C;
    private const int MaxLevel = 0x813D;
    private const int Linear = 0x2601;
    private const int LinearMipmapLinear = 0x2703;
    private const int ClampToEdge = 0x812F;
    private const int R8 = 0x8229;
    private const int Red = 0x1903;
    private const int One = 1;
    private const int SwizzleRgba = 0x8E46;
    private const int UnpackAlignment = 0x0CF5;

    private static readonly nint Library = Load();

    public static bool Available => Library != 0;

    /// <summary>The renderer of the current context, or null when GL cannot be asked.</summary>
    public static string? RendererName() =>
        Function("glGetString") is var f and not 0 ? Marshal.PtrToStringUTF8(((delegate* unmanaged<int, nint>)f)(Renderer)) : null;

    /// <summary>The largest texture side the driver takes, or null when GL cannot be asked.</summary>
    public static int? MaxTextureSide()
    {
        if (Function("glGetIntegerv") is not (var f and not 0))
            return null;
        var value = 0;
        ((delegate* unmanaged<int, int*, void>)f)(MaxTextureSize, &value);
        return value > 0 ? value : null;
    }

    /// <summary>A new RGBA8 texture of <paramref name="levels"/> mip levels, contents undefined, filtered
    /// trilinearly (bilinearly with one level) and clamped at its edges; 0 when GL cannot be asked.</summary>
    public static uint CreateTexture(int width, int height, int levels)
    {
        var gen = Function("glGenTextures");
        var image = Function("glTexImage2D");
        if (gen == 0 || image == 0)
            return 0;
        uint id = 0;
        ((delegate* unmanaged<int, uint*, void>)gen)(1, &id);
        Bind(id);
        // the levels are known before the first is given, so the driver sets aside room for exactly these
        Parameter(BaseLevel, 0);
        Parameter(MaxLevel, levels - 1);
        Parameter(MinFilter, levels > 1 ? LinearMipmapLinear : Linear);
        Parameter(MagFilter, Linear);
        Parameter(WrapS, ClampToEdge);
        Parameter(WrapT, ClampToEdge);
        for (var level = 0; level < levels; level++)
            ((delegate* unmanaged<int, int, int, int, int, int, int, int, void*, void>)image)(
                TextureTarget, level, Rgba8, Math.Max(1, width >> level), Math.Max(1, height >> level), 0, Rgba, UnsignedByte, null);
        Bind(0);
        return id;
    }

    /// <summary>A new one-byte texture read as white with the bytes as its alpha (by swizzling: half the memory of
    /// the grey-and-alpha pictures Raylib makes of a font's glyphs), filtered bilinearly, clamped at its edges; 0 when
    /// GL cannot be asked.</summary>
    public static uint CreateAlphaTexture(int width, int height, ReadOnlySpan<byte> alpha)
    {
        var gen = Function("glGenTextures");
        var image = Function("glTexImage2D");
        var store = Function("glPixelStorei");
        var swizzle = Function("glTexParameteriv");
        if (gen == 0 || image == 0 || store == 0 || swizzle == 0 || alpha.Length < width * height)
            return 0;
        uint id = 0;
        ((delegate* unmanaged<int, uint*, void>)gen)(1, &id);
        Bind(id);
        Parameter(MinFilter, Linear);
        Parameter(MagFilter, Linear);
        Parameter(WrapS, ClampToEdge);
        Parameter(WrapT, ClampToEdge);
        var mask = stackalloc int[] { One, One, One, Red };
        ((delegate* unmanaged<int, int, int*, void>)swizzle)(TextureTarget, SwizzleRgba, mask);
        // rows of single bytes are not padded to four
        ((delegate* unmanaged<int, int, void>)store)(UnpackAlignment, 1);
        fixed (byte* data = alpha)
            ((delegate* unmanaged<int, int, int, int, int, int, int, int, void*, void>)image)(TextureTarget, 0, R8, width, height, 0, Red, UnsignedByte, data);
        ((delegate* unmanaged<int, int, void>)store)(UnpackAlignment, 4);
        Bind(0);
        return id;
    }

    /// <summary>Writes RGBA8 pixels into a rectangle of one mip level of a texture.</summary>
    public static void Write(uint texture, int level, int x, int y, int width, int height, ReadOnlySpan<byte> rgba)
    {
        var sub = Function("glTexSubImage2D");
        if (sub == 0)
            return;
        Bind(texture);
        fixed (byte* data = rgba)
            ((delegate* unmanaged<int, int, int, int, int, int, int, int, void*, void>)sub)(TextureTarget, level, x, y, width, height, Rgba, UnsignedByte, data);
        Bind(0);
    }

    private static void Bind(uint texture) => ((delegate* unmanaged<int, uint, void>)Function("glBindTexture"))(TextureTarget, texture);

    private static void Parameter(int name, int value) => ((delegate* unmanaged<int, int, int, void>)Function("glTexParameteri"))(TextureTarget, name, value);

    private static nint Function(string name) => Library != 0 && NativeLibrary.TryGetExport(Library, name, out var f) ? f : 0;

    private static nint Load()
    {
        foreach (var library in new[] { "libGL.so.1", "opengl32.dll", "/System/Library/Frameworks/OpenGL.framework/OpenGL" })
            if (NativeLibrary.TryLoad(library, out var handle))
                return handle;
        return 0;
    }
}
