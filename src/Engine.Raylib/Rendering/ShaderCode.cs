using System.Text;
using Raylib_cs;

namespace Engine.Raylib.Rendering;

/// <summary>Compiles GLSL sources into a program and finds its uniforms, through raylib's GL layer.</summary>
internal static unsafe class ShaderCode
{
    /// <summary>The program's id, or 0 when it did not compile or link (raylib logs why).</summary>
    public static uint Load(string vertex, string fragment)
    {
        var vs = Encoding.UTF8.GetBytes(vertex + "\0");
        var fs = Encoding.UTF8.GetBytes(fragment + "\0");
        fixed (byte* v = vs)
        fixed (byte* f = fs)
            return Rlgl.LoadShaderCode((sbyte*)v, (sbyte*)f);
    }

    /// <summary>The uniform's location in <paramref name="program"/>, or -1 when it has none of that name.</summary>
    public static int Location(uint program, string name)
    {
        var bytes = Encoding.UTF8.GetBytes(name + "\0");
        fixed (byte* b = bytes)
            return Rlgl.GetLocationUniform(program, (sbyte*)b);
    }
}
