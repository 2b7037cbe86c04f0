using System.Runtime.InteropServices;

namespace Fistfall.Desktop.Rendering;

/// <summary>
/// The two GL calls rlgl does not wrap, taken straight from the system's GL library. They are all
/// OpenGL 1.x entry points, which every platform's library exports by name. Where the library cannot be
/// found each call does nothing, and the picture is the same, only drawn less efficiently.
/// </summary>
public static unsafe class NativeGl
{
    public const int Texture2D = 0x0DE1;
    public const int TextureCompareMode = 0x884C;
    public const int TextureCompareFunc = 0x884D;
    public const int CompareRefToTexture = 0x884E;
    public const int LessOrEqual = 0x0203;

    private static readonly delegate* unmanaged<void> flush;
    private static readonly delegate* unmanaged<int, int, int, void> texParameteri;

    static NativeGl()
    {
        if (!TryLoadLibrary(out var library)) return;
        flush = (delegate* unmanaged<void>)Export(library, "glFlush");
        texParameteri = (delegate* unmanaged<int, int, int, void>)Export(library, "glTexParameteri");
    }

    /// <summary>True when the calls below reach the GL.</summary>
    public static bool Available => flush != null && texParameteri != null;

    /// <summary>Hands what has been drawn so far to the GL to start on, without waiting for it.</summary>
    public static void Flush()
    {
        if (flush != null) flush();
    }

    /// <summary>Sets an integer parameter of the 2D texture bound to the active slot.</summary>
    public static void TexParameter(int name, int value)
    {
        if (texParameteri != null) texParameteri(Texture2D, name, value);
    }

    private static bool TryLoadLibrary(out nint library)
    {
        string[] names = OperatingSystem.IsWindows() ? ["opengl32.dll"]
            : OperatingSystem.IsMacOS() ? ["/System/Library/Frameworks/OpenGL.framework/OpenGL"]
            : ["libGL.so.1", "libGL.so", "libOpenGL.so.0"];
        foreach (var name in names)
            if (NativeLibrary.TryLoad(name, out library)) return true;
        library = 0;
        return false;
    }

    private static nint Export(nint library, string name) => NativeLibrary.TryGetExport(library, name, out var address) ? address : 0;
}
