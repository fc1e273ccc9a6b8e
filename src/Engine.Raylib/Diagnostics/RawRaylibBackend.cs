using System.Numerics;
using Engine.Core;
using Engine.Hosting;
using Engine.Raylib.Platform;
using Engine.Rendering;
using Raylib_cs;
using Mesh = Engine.Rendering.Meshes.Mesh;
using RColor = Raylib_cs.Color;
using RMaterial = Raylib_cs.Material;
using RMesh = Raylib_cs.Mesh;

namespace Engine.Raylib.Diagnostics;

/// <summary>
/// The benchmark's yardstick: the same world drawn the plainest way raylib offers — one DrawMesh per renderer
/// with a small lit shader, rounded rectangles and text from raylib's own calls, no sorting, batching or culling.
/// </summary>
internal sealed unsafe class RawRaylibBackend(int width = 540, int height = 960, bool antialiasing = true) : IBackend
{
    private const string VertexShader = """
        #version 330
        in vec3 vertexPosition;
        in vec3 vertexNormal;
        uniform mat4 mvp;
        uniform mat4 matModel;
        uniform mat4 matNormal;
        out vec3 fragNormal;
        out vec3 fragPosition;
        void main()
        {
            fragPosition = vec3(matModel * vec4(vertexPosition, 1.0));
            fragNormal = normalize(vec3(matNormal * vec4(vertexNormal, 0.0)));
            gl_Position = mvp * vec4(vertexPosition, 1.0);
        }
        """;

    private const string FragmentShader = """
        #version 330
        in vec3 fragNormal;
        in vec3 fragPosition;
        uniform vec4 colDiffuse;
        uniform vec3 cameraPosition;
        out vec4 finalColor;
        void main()
        {
            vec3 n = normalize(fragNormal);
            float light = max(dot(n, normalize(vec3(-0.45, 0.8, -0.4))), 0.0) * 0.75 + mix(0.3, 0.42, n.y * 0.5 + 0.5);
            float fog = clamp((length(fragPosition - cameraPosition) - 30.0) / 90.0, 0.0, 1.0);
            finalColor = vec4(mix(colDiffuse.rgb * light, vec3(0.8, 0.92, 1.0), fog), 1.0);
        }
        """;

    private readonly Dictionary<Mesh, RMesh> _meshes = new(ReferenceEqualityComparer.Instance);
    private readonly UiDrawList _ui = new();
    private RMaterial _material;
    private int _cameraLocation;
    private bool _open;

    public bool ShouldClose { get; private set; }

    public void Initialize(World world)
    {
        MallocTuning.Apply();
        Raylib_cs.Raylib.SetTraceLogLevel(TraceLogLevel.Warning);
        if (antialiasing)
            Raylib_cs.Raylib.SetConfigFlags(ConfigFlags.Msaa4xHint);
        Raylib_cs.Raylib.InitWindow(width, height, "raw");
        if (!Raylib_cs.Raylib.IsWindowReady())
            throw new InvalidOperationException("Could not open a window for the raw raylib loop (run under xvfb-run).");
        Raylib_cs.Raylib.SetTargetFPS(0);
        _open = true;
        var shader = Raylib_cs.Raylib.LoadShaderFromMemory(VertexShader, FragmentShader);
        shader.Locs[(int)ShaderLocationIndex.MatrixModel] = Raylib_cs.Raylib.GetShaderLocation(shader, "matModel");
        shader.Locs[(int)ShaderLocationIndex.MatrixNormal] = Raylib_cs.Raylib.GetShaderLocation(shader, "matNormal");
        _cameraLocation = Raylib_cs.Raylib.GetShaderLocation(shader, "cameraPosition");
        _material = Raylib_cs.Raylib.LoadMaterialDefault();
        _material.Shader = shader;
        world.Screen.SetSize(width, height);
    }

    public float BeginFrame(World world)
    {
        ShouldClose |= Raylib_cs.Raylib.WindowShouldClose();
        return 1f / 60f;
    }

    public void Render(World world)
    {
        Raylib_cs.Raylib.BeginDrawing();
        Raylib_cs.Raylib.ClearBackground(new RColor(205, 235, 255, 255));
        if (Camera.Main(world) is { } camera)
        {
            var position = camera.Transform.Position;
            var forward = camera.Transform.Forward;

            // Raylib's camera is right-handed: mirror X so the left-handed world is seen the right way round.
            var view = new Camera3D(Mirror(position), Mirror(position + forward), Vector3.UnitY, camera.FieldOfView, CameraProjection.Perspective);
            Raylib_cs.Raylib.BeginMode3D(view);
            var mirrored = Mirror(position);
            Raylib_cs.Raylib.SetShaderValue(_material.Shader, _cameraLocation, &mirrored, ShaderUniformDataType.Vec3);
            var renderers = RenderRegistry.Of(world).Renderers;
            for (var i = 0; i < renderers.Count; i++)
            {
                var renderer = renderers[i];
                if (!renderer.Visible)
                    continue;
                var material = renderer.GetMaterial(0);
                _material.Maps[(int)MaterialMapIndex.Albedo].Color = Rendering.RaylibColors.From(material.Color);
                var model = renderer.Transform.LocalToWorldMatrix * Matrix4x4.CreateScale(-1f, 1f, 1f);
                Raylib_cs.Raylib.DrawMesh(Upload(renderer.Mesh!), _material, Matrix4x4.Transpose(model));
            }

            Raylib_cs.Raylib.EndMode3D();
        }

        UiDrawSources.Of(world).Draw(_ui);
        foreach (ref readonly var command in _ui.Commands)
        {
            var r = command.Rect;
            var rect = new Rectangle(r.X, height - r.YMax, r.Width, r.Height);
            if (command.Kind == UiDrawKind.Rectangle)
                Raylib_cs.Raylib.DrawRectangleRounded(rect, command.CornerRadius * 2f / MathF.Max(1f, MathF.Min(r.Width, r.Height)), 8, Rendering.RaylibColors.From(command.Color));
            else if (command.Kind == UiDrawKind.Text && command.Text is not null)
                Raylib_cs.Raylib.DrawText(command.Text, (int)rect.X, (int)rect.Y, (int)command.FontSize, Rendering.RaylibColors.From(command.Color));
        }

        Raylib_cs.Raylib.EndDrawing();
    }

    public void Dispose()
    {
        if (!_open)
            return;
        _open = false;
        foreach (var mesh in _meshes.Values)
            Raylib_cs.Raylib.UnloadMesh(mesh);
        Raylib_cs.Raylib.CloseWindow();
    }

    private static Vector3 Mirror(Vector3 v) => new(-v.X, v.Y, v.Z);

    private RMesh Upload(Mesh mesh)
    {
        if (_meshes.TryGetValue(mesh, out var uploaded))
            return uploaded;
        var gpu = new RMesh(mesh.VertexCount, mesh.TriangleCount);
        gpu.AllocVertices();
        gpu.AllocNormals();
        gpu.AllocIndices();
        var vertices = gpu.VerticesAs<Vector3>();
        var normals = gpu.NormalsAs<Vector3>();
        var indices = gpu.IndicesAs<ushort>();
        for (var i = 0; i < mesh.VertexCount; i++)
        {
            vertices[i] = mesh.Vertices[i];
            normals[i] = mesh.Normals[i];
        }

        // Mirroring flips winding, so the clockwise front faces come out counter-clockwise as raylib expects.
        for (var i = 0; i < mesh.Indices.Count; i++)
            indices[i] = (ushort)mesh.Indices[i];
        Raylib_cs.Raylib.UploadMesh(&gpu, false);
        _meshes.Add(mesh, gpu);
        return gpu;
    }
}
