/*
 * Compiles one variant of the standard material from the shared GLSL text and feeds its uniforms.
 * The constructor builds the program and looks the uniform locations up once; Begin then makes it
 * current and sends the view, light and scene settings, which stay in force for the draws after
 * it. SetBones writes to the current program, so it must come after Begin.
 */
using System.Numerics;
using Engine.Rendering;
using Engine.Rendering.Meshes;
using Raylib_cs;
using Color = Engine.Core.Color;

namespace Engine.Raylib.Rendering;

/// <summary>Which compiled form of the standard material a draw uses.</summary>
internal enum ShaderVariant
{
    /// <summary>
    /// The numeric value indexes SceneRenderer's shader array, with the skinned forms three places
    /// on (skinned Cutout is 2 + 3 = 5), so order and count matter there.
    /// </summary>
    Untextured,
    Textured,
    Cutout,
}

/// <summary>One compiled variant of the standard material shader and the locations of its uniforms.</summary>
internal sealed unsafe class LitShader : IDisposable
{
    private readonly int _viewProjection;
    private readonly int _lightDirection;
    private readonly int _lightColor;
    private readonly int _ambientSky;
    private readonly int _ambientGround;
    private readonly int _rimColor;
    private readonly int _rimStrength;
    private readonly int _fogColor;
    private readonly int _fogRange;
    private readonly int _cameraPosition;
    private readonly int _texture;
    private readonly int _bones;

    public LitShader(ShaderVariant variant, bool skinned = false)
    {
        // GLSL wants #version ahead of everything else, so the defines replace that line instead
        // of going before it. Cutout defines TEXTURED too, because its discard reads fragSurface,
        // which exists only then.
        var defines = variant switch
        {
            ShaderVariant.Textured => "#version 330\n#define TEXTURED",
            ShaderVariant.Cutout => "#version 330\n#define TEXTURED\n#define CUTOUT",
            _ => "#version 330",
        };
        if (skinned)
            defines += $"\n#define SKINNED\n#define MAX_BONES {MeshSkin.MaxBones}";
        Id = ShaderCode.Load(
            LitShaderSource.Vertex.Replace("#version 330", defines, StringComparison.Ordinal),
            LitShaderSource.Fragment.Replace("#version 330", defines, StringComparison.Ordinal));
        if (Id == 0)
            throw new InvalidOperationException("The standard material shader did not compile; see the log above.");
        _viewProjection = Location("viewProjection");
        _lightDirection = Location("lightDirection");
        _lightColor = Location("lightColor");
        _ambientSky = Location("ambientSky");
        _ambientGround = Location("ambientGround");
        _rimColor = Location("rimColor");
        _rimStrength = Location("rimStrength");
        _fogColor = Location("fogColor");
        _fogRange = Location("fogRange");
        _cameraPosition = Location("cameraPosition");
        _texture = Location("texture0");
        _bones = skinned ? Location("bones") : -1;
    }

    public uint Id { get; }

    /// <summary>Enables the program and sets the per-view uniforms.</summary>
    public void Begin(in ViewInfo view, RenderSettings settings, Vector3 lightDirection, Color lightColor)
    {
        Rlgl.EnableShader(Id);
        // The engine's matrices act on row vectors, while the shader computes viewProjection *
        // world on a column vector.
        Rlgl.SetUniformMatrix(_viewProjection, Matrix4x4.Transpose(view.ViewProjection));
        Vector3(_lightDirection, lightDirection);
        Color3(_lightColor, lightColor);
        Color3(_ambientSky, settings.AmbientSky);
        Color3(_ambientGround, settings.AmbientGround);
        Color3(_rimColor, settings.RimColor);
        Float(_rimStrength, settings.RimStrength);
        Color3(_fogColor, settings.FogColor);
        // With fog off, the range starts so far out that the shader's factor clamps to 0: at
        // distance 100, (100 - 1e9) / 1e9 is about -1.
        var fog = settings.FogEnabled ? new Vector2(settings.FogStart, settings.FogEnd) : new Vector2(1e9f, 2e9f);
        Rlgl.SetUniform(_fogRange, &fog, (int)ShaderUniformDataType.Vec2, 1);
        Vector3(_cameraPosition, view.CameraPosition);
        // Texture unit 0, the slot DrawRuns binds each draw's texture to.
        var slot = 0;
        Rlgl.SetUniform(_texture, &slot, (int)ShaderUniformDataType.Int, 1);
    }

    /// <summary>Sets the skin matrices of the next draw (skinned variants only).</summary>
    public void SetBones(ReadOnlySpan<Matrix4x4> skin)
    {
        // Not transposed here, since the shader multiplies the vertex from the left; the span may
        // hold at most MeshSkin.MaxBones matrices, the array size compiled in.
        fixed (Matrix4x4* matrices = skin)
            Rlgl.SetUniformMatrices(_bones, matrices, skin.Length);
    }

    public void Dispose() => Rlgl.UnloadShaderProgram(Id);

    private int Location(string name) => ShaderCode.Location(Id, name);

    private static void Vector3(int location, Vector3 value) => Rlgl.SetUniform(location, &value, (int)ShaderUniformDataType.Vec3, 1);

    private static void Color3(int location, Color color)
    {
        var value = new Vector3(color.R, color.G, color.B);
        Rlgl.SetUniform(location, &value, (int)ShaderUniformDataType.Vec3, 1);
    }

    private static void Float(int location, float value) => Rlgl.SetUniform(location, &value, (int)ShaderUniformDataType.Float, 1);
}
