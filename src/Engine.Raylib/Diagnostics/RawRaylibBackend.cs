/*
 * Runs a world's frames through a raylib window. Initialize has to come first, because it opens
 * the window and then builds the font and the two materials that Render uses; after that a frame
 * is BeginFrame followed by Render. Render paints back to front: sky, meshes, blob shadows, then
 * the interface. Upload converts an engine mesh when it is first drawn and keeps the result in
 * _meshes until Dispose frees it. Camera, model matrices, bone matrices and shadow centres are all
 * mirrored in X, so anything new drawn in 3D must be mirrored too.
 */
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
/// The benchmark's yardstick: the same world drawn the plainest way raylib offers — a sky gradient over the whole
/// window, one DrawMesh per renderer with a small lit shader, a flat disc per blob shadow, rounded rectangles and
/// text in the interface font from raylib's own calls, no sorting, batching or culling. Multisampling is chosen
/// as the desktop backend chooses it (left to it: on for a graphics card, off on a software GL). Skinned renderers are
/// drawn through raylib's own GPU skinning: bone ids and weights uploaded with the mesh, the bone matrices set by DrawMesh.
/// </summary>
internal sealed unsafe class RawRaylibBackend(int width = 540, int height = 960, bool? antialiasing = null) : IBackend
{
    /// <summary>
    /// Pixel size at which the glyphs are rasterised; DrawTextEx scales them from here to each
    /// command's own size.
    /// </summary>
    private const int FontSize = 48;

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

    // raylib's own skinning: bone ids and weights as vertex attributes, the bone matrices as a uniform array that
    // DrawMesh sets from the mesh.
    private const string SkinnedVertexShader = """
        #version 330
        in vec3 vertexPosition;
        in vec3 vertexNormal;
        in vec4 vertexBoneIds;
        in vec4 vertexBoneWeights;
        uniform mat4 mvp;
        uniform mat4 boneMatrices[48];
        out vec3 fragNormal;
        out vec3 fragPosition;
        void main()
        {
            mat4 skin = boneMatrices[int(vertexBoneIds.x)] * vertexBoneWeights.x + boneMatrices[int(vertexBoneIds.y)] * vertexBoneWeights.y
                + boneMatrices[int(vertexBoneIds.z)] * vertexBoneWeights.z + boneMatrices[int(vertexBoneIds.w)] * vertexBoneWeights.w;
            vec4 world = skin * vec4(vertexPosition, 1.0);
            fragPosition = world.xyz;
            fragNormal = normalize(mat3(skin) * vertexNormal);
            gl_Position = mvp * world;
        }
        """;

    /// <summary>
    /// Works in mirrored world space, like the positions and normals it receives. An upward normal
    /// gets about 0.6 from the light plus 0.42 ambient, a downward one only 0.3. Fog starts 30
    /// units from the camera and is complete at 120, so a point at 75 is half fogged.
    /// </summary>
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

    /// <summary>
    /// Keyed by reference, so a mesh is uploaded once and later edits to its vertices are not
    /// picked up.
    /// </summary>
    private readonly Dictionary<Mesh, RMesh> _meshes = new(ReferenceEqualityComparer.Instance);
    private readonly UiDrawList _ui = new();
    private RMaterial _material;
    private RMaterial _skinnedMaterial;
    private Font _font;
    private int _cameraLocation;
    private int _skinnedCameraLocation;
    private bool _open;

    /// <summary>Whether the window was opened with multisampling.</summary>
    public bool Antialiased { get; private set; }

    public bool ShouldClose { get; private set; }

    public void Initialize(World world)
    {
        MallocTuning.Apply();
        Raylib_cs.Raylib.SetTraceLogLevel(TraceLogLevel.Warning);
        OpenWindow(antialiasing ?? false);
        // The renderer's name can only be read from a live context, and multisampling can only be
        // chosen before a window opens. So the automatic choice opens a plain window, asks, and
        // reopens on a graphics card; an explicit choice opens just once.
        if (antialiasing is null && !GlRenderer.IsSoftware())
        {
            Raylib_cs.Raylib.CloseWindow();
            OpenWindow(true);
        }

        // Zero removes raylib's frame cap, so EndDrawing does not sleep and distort the timing.
        Raylib_cs.Raylib.SetTargetFPS(0);
        var ttf = Text.InterFontFile.Read("Inter-SemiBold.ttf");
        // Quiets warnings during the font load only; the level is put back right after it.
        Raylib_cs.Raylib.SetTraceLogLevel(TraceLogLevel.Error);
        // Both buffers stay pinned while native code reads them. The file type is read as a C
        // string, hence the explicit terminating zero.
        fixed (byte* data = ttf)
        fixed (byte* type = ".ttf\0"u8)
        {
            // With no character list given, raylib loads its default set, the printable ASCII
            // characters.
            _font = Raylib_cs.Raylib.LoadFontFromMemory((sbyte*)type, data, ttf.Length, FontSize, null, 0);
        }

        Raylib_cs.Raylib.SetTraceLogLevel(TraceLogLevel.Warning);

        Raylib_cs.Raylib.SetTextureFilter(_font.Texture, TextureFilter.Bilinear);
        var shader = Raylib_cs.Raylib.LoadShaderFromMemory(VertexShader, FragmentShader);
        // DrawMesh finds its uniforms through this table of locations, so a name here must match
        // the shader text exactly.
        shader.Locs[(int)ShaderLocationIndex.MatrixModel] = Raylib_cs.Raylib.GetShaderLocation(shader, "matModel");
        shader.Locs[(int)ShaderLocationIndex.MatrixNormal] = Raylib_cs.Raylib.GetShaderLocation(shader, "matNormal");
        _cameraLocation = Raylib_cs.Raylib.GetShaderLocation(shader, "cameraPosition");
        _material = Raylib_cs.Raylib.LoadMaterialDefault();
        _material.Shader = shader;
        var skinned = Raylib_cs.Raylib.LoadShaderFromMemory(SkinnedVertexShader, FragmentShader);
        skinned.Locs[(int)ShaderLocationIndex.VertexBoneIds] = Raylib_cs.Raylib.GetShaderLocationAttrib(skinned, "vertexBoneIds");
        skinned.Locs[(int)ShaderLocationIndex.VertexBoneWeights] = Raylib_cs.Raylib.GetShaderLocationAttrib(skinned, "vertexBoneWeights");
        skinned.Locs[(int)ShaderLocationIndex.BoneMatrices] = Raylib_cs.Raylib.GetShaderLocation(skinned, "boneMatrices");
        _skinnedCameraLocation = Raylib_cs.Raylib.GetShaderLocation(skinned, "cameraPosition");
        _skinnedMaterial = Raylib_cs.Raylib.LoadMaterialDefault();
        _skinnedMaterial.Shader = skinned;
        world.Screen.SetSize(width, height);
    }

    /// <summary>
    /// Reports a fixed sixtieth of a second whatever the real time, so the world advances equally
    /// per frame on fast and slow machines.
    /// </summary>
    public float BeginFrame(World world)
    {
        ShouldClose |= Raylib_cs.Raylib.WindowShouldClose();
        return 1f / 60f;
    }

    public void Render(World world)
    {
        var settings = RenderSettings.Of(world);
        Raylib_cs.Raylib.BeginDrawing();
        Raylib_cs.Raylib.ClearBackground(Rendering.RaylibColors.From(settings.SkyHorizon));
        Raylib_cs.Raylib.DrawRectangleGradientV(0, 0, width, height / 2, Rendering.RaylibColors.From(settings.SkyTop), Rendering.RaylibColors.From(settings.SkyHorizon));
        // Takes the remainder rather than half again, so an odd height leaves no gap: 961 splits
        // into 480 and 481.
        Raylib_cs.Raylib.DrawRectangleGradientV(0, height / 2, width, height - height / 2, Rendering.RaylibColors.From(settings.SkyHorizon), Rendering.RaylibColors.From(settings.SkyBottom));
        if (Camera.Main(world) is { } camera)
        {
            var position = camera.Transform.Position;
            var forward = camera.Transform.Forward;

            // Raylib's camera is right-handed: mirror X so the left-handed world is seen the right way round.
            var view = new Camera3D(Mirror(position), Mirror(position + forward), Vector3.UnitY, camera.FieldOfView, CameraProjection.Perspective);
            Raylib_cs.Raylib.BeginMode3D(view);
            // The shaders compare this with mirrored positions, so the unmirrored camera position
            // would give wrong fog distances.
            var mirrored = Mirror(position);
            Raylib_cs.Raylib.SetShaderValue(_material.Shader, _cameraLocation, &mirrored, ShaderUniformDataType.Vec3);
            Raylib_cs.Raylib.SetShaderValue(_skinnedMaterial.Shader, _skinnedCameraLocation, &mirrored, ShaderUniformDataType.Vec3);
            var renderers = RenderRegistry.Of(world).Renderers;
            for (var i = 0; i < renderers.Count; i++)
            {
                var renderer = renderers[i];
                if (!renderer.Visible)
                    continue;
                var material = renderer.GetMaterial(0);
                if (renderer is SkinnedMeshRenderer { Mesh.Skin: not null } skinned)
                {
                    _skinnedMaterial.Maps[(int)MaterialMapIndex.Albedo].Color = Rendering.RaylibColors.From(material.Color);
                    var gpu = Upload(renderer.Mesh!);
                    var skin = skinned.SkinMatrices;
                    // The mirror is multiplied on the right, so it applies after the bone's own
                    // transform; the transpose converts from row vectors to raylib's column
                    // vectors. gpu is a copy of the cached struct, but its pointer leads to the
                    // same bone memory, which Upload sized by the skin's BoneCount, so skin must
                    // not be longer than that.
                    for (var b = 0; b < skin.Length; b++)
                        gpu.BoneMatrices[b] = Matrix4x4.Transpose(skin[b] * Matrix4x4.CreateScale(-1f, 1f, 1f));
                    // The model matrix is identity because the bone matrices already carry
                    // vertices into the mirrored world.
                    Raylib_cs.Raylib.DrawMesh(gpu, _skinnedMaterial, Matrix4x4.Identity);
                    continue;
                }

                _material.Maps[(int)MaterialMapIndex.Albedo].Color = Rendering.RaylibColors.From(material.Color);
                // Row-vector order: local to world first, then the mirror, so a point at world x =
                // 2 lands at -2.
                var model = renderer.Transform.LocalToWorldMatrix * Matrix4x4.CreateScale(-1f, 1f, 1f);
                Raylib_cs.Raylib.DrawMesh(Upload(renderer.Mesh!), _material, Matrix4x4.Transpose(model));
            }

            // Shadows are translucent and blend with what is already drawn, so they follow the
            // meshes.
            var shadows = RenderRegistry.Of(world).Shadows;
            for (var i = 0; i < shadows.Count; i++)
            {
                var (center, radius, opacity) = shadows[i].Current;
                Raylib_cs.Raylib.DrawCylinder(Mirror(center), radius, radius, 0.01f, 16, new RColor(0, 0, 0, (int)(opacity * 255f)));
            }

            Raylib_cs.Raylib.EndMode3D();
        }

        UiDrawSources.Of(world).Draw(_ui);
        foreach (ref readonly var command in _ui.Commands)
        {
            var r = command.Rect;
            // Interface rectangles measure y upwards from the bottom, raylib downwards from the
            // top. In a 960-pixel window a rectangle whose YMax is 900 starts 60 pixels down.
            var rect = new Rectangle(r.X, height - r.YMax, r.Width, r.Height);
            // Raylib wants roundness as a fraction of half the shorter side: a radius of 10 on a
            // 100 by 40 rectangle gives 20 / 40 = 0.5. The inner maximum prevents division by zero
            // on an empty rectangle.
            if (command.Kind == UiDrawKind.Rectangle)
                Raylib_cs.Raylib.DrawRectangleRounded(rect, command.CornerRadius * 2f / MathF.Max(1f, MathF.Min(r.Width, r.Height)), 8, Rendering.RaylibColors.From(command.Color));
            else if (command.Kind == UiDrawKind.Text && command.Text is not null)
                Raylib_cs.Raylib.DrawTextEx(_font, command.Text, new Vector2(rect.X, rect.Y), command.FontSize, 0f, Rendering.RaylibColors.From(command.Color));
        }

        Raylib_cs.Raylib.EndDrawing();
    }

    public void Dispose()
    {
        // Makes a second call, or one before any window opened, do nothing.
        if (!_open)
            return;
        _open = false;
        // Meshes and font hold GL objects, so they are released while the context still exists;
        // CloseWindow comes last.
        foreach (var mesh in _meshes.Values)
            Raylib_cs.Raylib.UnloadMesh(mesh);
        Raylib_cs.Raylib.UnloadFont(_font);
        Raylib_cs.Raylib.CloseWindow();
    }

    private void OpenWindow(bool multisampled)
    {
        // Flags are read by InitWindow, so they must be set before it.
        Raylib_cs.Raylib.SetConfigFlags(multisampled ? ConfigFlags.Msaa4xHint : 0);
        Raylib_cs.Raylib.InitWindow(width, height, "raw");
        // InitWindow returns nothing, so failure has to be asked for separately.
        if (!Raylib_cs.Raylib.IsWindowReady())
            throw new InvalidOperationException("Could not open a window for the raw raylib loop (run under xvfb-run).");
        _open = true;
        Antialiased = multisampled;
    }

    private static Vector3 Mirror(Vector3 v) => new(-v.X, v.Y, v.Z);

    private RMesh Upload(Mesh mesh)
    {
        if (_meshes.TryGetValue(mesh, out var uploaded))
            return uploaded;
        // The counts given here determine how much the Alloc calls below reserve.
        var gpu = new RMesh(mesh.VertexCount, mesh.TriangleCount);
        gpu.AllocVertices();
        gpu.AllocNormals();
        gpu.AllocIndices();
        var vertices = gpu.VerticesAs<Vector3>();
        var normals = gpu.NormalsAs<Vector3>();
        // Indices are 16-bit, so a mesh can address vertices 0 to 65535 only.
        var indices = gpu.IndicesAs<ushort>();
        for (var i = 0; i < mesh.VertexCount; i++)
        {
            vertices[i] = mesh.Vertices[i];
            normals[i] = mesh.Normals[i];
        }

        if (mesh.Skin is { } skin)
        {
            // Allocated with raylib's allocator because UnloadMesh later frees these arrays with
            // it.
            gpu.BoneIds = (byte*)Raylib_cs.Raylib.MemAlloc((uint)(mesh.VertexCount * 4));
            gpu.BoneWeights = (float*)Raylib_cs.Raylib.MemAlloc((uint)(mesh.VertexCount * 4 * sizeof(float)));
            // The skinned shader's array holds 48 matrices, which bounds the bones a skin can use.
            gpu.BoneMatrices = (Matrix4x4*)Raylib_cs.Raylib.MemAlloc((uint)(skin.BoneCount * sizeof(Matrix4x4)));
            gpu.BoneCount = skin.BoneCount;
            for (var i = 0; i < mesh.VertexCount; i++)
            {
                var w = skin.Weights[i];
                for (var slot = 0; slot < 4; slot++)
                {
                    // Four consecutive entries per vertex: vertex 2, slot 1 goes to index 9. Bone
                    // numbers are stored as bytes, so they must stay below 256.
                    gpu.BoneIds[i * 4 + slot] = (byte)w[slot].Bone;
                    gpu.BoneWeights[i * 4 + slot] = w[slot].Weight;
                }
            }
        }

        // Mirroring flips winding, so the clockwise front faces come out counter-clockwise as raylib expects.
        for (var i = 0; i < mesh.Indices.Count; i++)
            indices[i] = (ushort)mesh.Indices[i];
        // Copies the filled arrays to the GPU and writes the buffer ids into gpu, so it must
        // follow the loops above and precede the caching of the struct below.
        Raylib_cs.Raylib.UploadMesh(&gpu, false);
        _meshes.Add(mesh, gpu);
        return gpu;
    }
}
