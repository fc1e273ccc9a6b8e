using System.Runtime.InteropServices;

namespace Engine.Raylib.Platform;

/// <summary>
/// Names the OpenGL renderer of the window's current context, to tell a software rasteriser (Mesa's llvmpipe,
/// softpipe, swrast) from a graphics card. Only the system GL library is asked; where it cannot be found the
/// renderer counts as hardware.
/// </summary>
internal static class GlRenderer
{
    private const uint RendererName = 0x1F01;
    private static readonly string[] SoftwareNames = ["llvmpipe", "softpipe", "swrast", "software rasterizer", "lavapipe"];

    /// <summary>True when the current context renders in software. Call with the window open.</summary>
    public static bool IsSoftware()
    {
        var name = Name();
        return name is not null && SoftwareNames.Any(n => name.Contains(n, StringComparison.OrdinalIgnoreCase));
    }

    /// <summary>The GL_RENDERER text of the current context, or null when it cannot be read.</summary>
    public static unsafe string? Name()
    {
        var library = OperatingSystem.IsWindows() ? "opengl32.dll" : OperatingSystem.IsMacOS() ? "/System/Library/Frameworks/OpenGL.framework/OpenGL" : "libGL.so.1";
        if (!NativeLibrary.TryLoad(library, out var handle) || !NativeLibrary.TryGetExport(handle, "glGetString", out var export))
            return null;
        var getString = (delegate* unmanaged<uint, nint>)export;
        var text = getString(RendererName);
        return text == 0 ? null : Marshal.PtrToStringUTF8(text);
    }
}
