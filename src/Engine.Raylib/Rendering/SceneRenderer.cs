using System.Numerics;
using Engine.Core;
using Engine.Rendering;
using Engine.Rendering.Particles;
using Raylib_cs;
using Color = Engine.Core.Color;
using Material = Engine.Rendering.Material;
using Mesh = Engine.Rendering.Meshes.Mesh;

namespace Engine.Raylib.Rendering;

/// <summary>
/// Draws one camera's view of the world's renderers: opaque draws sorted by state and merged into instanced
/// draws of equal mesh, texture and shader; then blob shadows, transparent draws farthest first, and particles.
/// Everything it needs per frame lives in reused arrays.
/// </summary>
internal sealed unsafe class SceneRenderer : IDisposable
{
    private const int CullFront = 0;
    private const int CullBack = 1;
    private const int Variants = 3;

    /// <summary>
    /// A mesh's coarse form is drawn where the detail it lacks would cover less than this many pixels: a rounded
    /// edge that narrow looks the same in two flat steps, and far gates and posts cost a ninth of the triangles.
    /// </summary>
    internal const float CoarseBelowPixels = 1.5f;

    private readonly MeshCache _meshes;
    private readonly TextureCache _textures;
    private readonly InstanceBuffer _instances = new();
    // Each variant is compiled when first drawn with: the first frames (the sky alone) need none of them. The skinned
    // forms follow the rigid ones.
    private readonly LitShader?[] _shaders = new LitShader?[2 * Variants];
    private uint _whiteTexture;
    private readonly EffectsRenderer _effects;
    private DrawItem[] _opaque = new DrawItem[256];
    private DrawOrder[] _opaqueKeys = new DrawOrder[256];
    private DrawItem[] _still = new DrawItem[256];
    private DrawOrder[] _stillKeys = new DrawOrder[256];
    private DrawItem[] _transparent = new DrawItem[64];
    private float[] _transparentKeys = new float[64];
    private int _opaqueCount;
    private int _transparentCount;

    public SceneRenderer(TextureCache textures)
    {
        _textures = textures;
        _meshes = new MeshCache(_instances);
        _effects = new EffectsRenderer(textures);
    }

    /// <summary>Lit draws issued by the last view (instanced runs count once).</summary>
    public int LastDrawCalls { get; private set; }

    public int LastInstances { get; private set; }

    /// <summary>
    /// Draws the renderers on layers in <paramref name="layerMask"/> as seen by <paramref name="view"/>, with the sky
    /// gradient behind them when <paramref name="sky"/> is set. Nothing is drawn where <paramref name="occluders"/>
    /// will paint over the view. The screen size is given for the sky and the occluders. Far meshes are drawn in their
    /// coarse forms unless <paramref name="fullDetail"/> is set (a picture the player studies up close). With a
    /// <paramref name="backdrop"/>, the opaque draws that stay the same under a still camera come from its picture.
    /// </summary>
    public void Render(World world, in ViewInfo view, int layerMask, int frame, bool sky = false, int width = 0, int height = 0,
        ScreenOccluders? occluders = null, bool fullDetail = false, StillBackdrop? backdrop = null)
    {
        if (backdrop is null || height <= 0)
            RenderView(world, view, layerMask, frame, sky, width, height, occluders, fullDetail, backdrop);
        else
            RenderView(world, backdrop.Steady(view, view.FocalPixels(height)), layerMask, frame, sky, width, height, occluders, fullDetail, backdrop);
    }

    public void Dispose()
    {
        _meshes.Dispose();
        _instances.Dispose();
        foreach (var shader in _shaders)
            shader?.Dispose();
        _effects.Dispose();
    }

    private void RenderView(World world, in ViewInfo view, int layerMask, int frame, bool sky, int width, int height,
        ScreenOccluders? occluders, bool fullDetail, StillBackdrop? backdrop)
    {
        var hidden = occluders is { Count: > 0 } ? occluders : null;
        var registry = RenderRegistry.Of(world);
        var settings = RenderSettings.Of(world);
        var key = registry.KeyLight;
        var lightDirection = key is null ? settings.FallbackLightDirection : key.Transform.Forward;
        var lightColor = key is null ? settings.FallbackLightColor : key.Color * key.Intensity;
        _opaqueCount = 0;
        _transparentCount = 0;
        var focal = height > 0 && !fullDetail ? view.FocalPixels(height) : 0f;
        Collect(registry, view, layerMask, frame, hidden, width, height, focal, keepHidden: backdrop is not null);

        var plan = backdrop?.Plan(_opaque.AsSpan(0, _opaqueCount), BackdropView.Of(view, width, height, layerMask, sky, settings, lightDirection, lightColor), frame)
            ?? BackdropPlan.None;
        var stillCount = SplitOpaque(plan);
        Array.Sort(_stillKeys, _still, 0, stillCount);
        Array.Sort(_opaqueKeys, _opaque, 0, _opaqueCount);
        Array.Sort(_transparentKeys, _transparent, 0, _transparentCount);

        _instances.Clear();
        for (var i = 0; i < stillCount; i++)
            AddInstance(ref _still[i]);
        for (var i = 0; i < _opaqueCount; i++)
            AddInstance(ref _opaque[i]);
        for (var i = 0; i < _transparentCount; i++)
            AddInstance(ref _transparent[i]);
        _instances.Upload();
        LastInstances = _instances.Count;

        Rlgl.DrawRenderBatchActive();
        var calls = 0;
        if (plan == BackdropPlan.Build)
        {
            if (backdrop!.Picture.Begin(width, height, RaylibColors.From(settings.SkyHorizon)))
            {
                calls += DrawOpaque(_still, stillCount, view, settings, lightDirection, lightColor, sky, width, height);
                backdrop.Picture.End();
            }
            else
            {
                backdrop.Disable();
                plan = BackdropPlan.None;
                calls += DrawOpaque(_still, stillCount, view, settings, lightDirection, lightColor, sky: false, width, height);
            }
        }

        if (plan != BackdropPlan.None)
            backdrop!.Picture.Lay();
        calls += DrawOpaque(_opaque, _opaqueCount, view, settings, lightDirection, lightColor, sky && plan == BackdropPlan.None, width, height, hidden);
        Rlgl.EnableDepthTest();
        Rlgl.EnableBackfaceCulling();
        Rlgl.SetCullFace(CullFront);
        _effects.DrawShadows(registry.Shadows, view, layerMask, frame);

        Rlgl.DisableDepthMask();
        calls += DrawRuns(_transparent, _transparentCount, view, settings, lightDirection, lightColor, merge: false);
        Rlgl.DisableVertexArray();
        Rlgl.DisableShader();
        _effects.DrawParticles(registry.ParticleSystems, view, layerMask, frame);
        Rlgl.EnableDepthMask();
        Rlgl.SetCullFace(CullBack);
        Rlgl.DisableDepthTest();
        LastDrawCalls = calls;
        _meshes.Sweep(frame);
    }

    /// <summary>
    /// Draws opaque items, then the sky where none of them (nor anything drawn before) covers the view. Expects the
    /// 2D projection; leaves blending on and the depth test on.
    /// </summary>
    private int DrawOpaque(DrawItem[] items, int count, in ViewInfo view, RenderSettings settings, Vector3 lightDirection, Color lightColor,
        bool sky, int width, int height, ScreenOccluders? hidden = null)
    {
        Rlgl.EnableDepthTest();
        Rlgl.EnableDepthMask();
        if (hidden is not null)
            MaskOut(hidden);
        Rlgl.EnableBackfaceCulling();
        Rlgl.SetCullFace(CullFront);
        Rlgl.DisableColorBlend();
        var calls = DrawRuns(items, count, view, settings, lightDirection, lightColor, merge: true);
        Rlgl.EnableColorBlend();
        Rlgl.DisableVertexArray();
        Rlgl.DisableShader();
        if (sky)
        {
            // Opaque and depth-tested: only uncovered pixels are filled, and nothing is blended.
            Rlgl.DisableDepthMask();
            Rlgl.DisableBackfaceCulling();
            Rlgl.DisableColorBlend();
            SkyRenderer.Draw(settings, view, width, height);
            Rlgl.EnableColorBlend();
            Rlgl.EnableBackfaceCulling();
            Rlgl.EnableDepthMask();
        }

        return calls;
    }

    /// <summary>
    /// Moves the opaque items the backdrop keeps into the still list when its picture is drawn this frame (dropping
    /// them otherwise) and the hidden ones out of the view's list, and gives each list its sort keys.
    /// </summary>
    private int SplitOpaque(BackdropPlan plan)
    {
        var stillCount = 0;
        var liveCount = 0;
        for (var i = 0; i < _opaqueCount; i++)
        {
            ref var item = ref _opaque[i];
            if (item.InBackdrop)
            {
                if (plan != BackdropPlan.Build)
                    continue;
                if (stillCount == _still.Length)
                {
                    Array.Resize(ref _still, _still.Length * 2);
                    Array.Resize(ref _stillKeys, _still.Length);
                }

                _stillKeys[stillCount] = DrawOrder.Of(item, i);
                _still[stillCount++] = item;
            }
            else if (!item.Hidden)
            {
                _opaqueKeys[liveCount] = DrawOrder.Of(item, i);
                _opaque[liveCount++] = item;
            }
        }

        _opaqueCount = liveCount;
        return stillCount;
    }

    private void Collect(RenderRegistry registry, in ViewInfo view, int layerMask, int frame, ScreenOccluders? hidden, int width, int height, float focal,
        bool keepHidden)
    {
        var renderers = registry.Renderers;
        for (var r = 0; r < renderers.Count; r++)
        {
            var renderer = renderers[r];
            if (!renderer.Visible || (layerMask & (1 << renderer.GameObject.Layer)) == 0)
                continue;
            var mesh = renderer.Mesh!;
            var (bounds, model, skin) = RendererShape.Of(renderer);
            var center = Vector3.Transform(bounds.Center, model);
            var scale = MaxScale(model);
            if (!view.Sees(center, bounds.Radius * scale))
                continue;

            // The full mesh and every finer form than the one drawn stay uploaded while hidden under a panel or drawn
            // coarse, so neither closing a panel nor coming nearer uploads (and allocates) mid-run.
            var gpu = _meshes.Get(mesh, frame);
            var drawn = WithDetail(mesh, center, bounds.Radius * scale, scale, view, focal);
            for (var form = mesh; form != drawn && form.Coarse is { } coarser; form = coarser)
                gpu = _meshes.Get(coarser, frame);
            // A backdrop still tracks what lies under a panel: it may be in the picture, which has no panels.
            var under = hidden is not null && hidden.Hides(bounds, model, view, width, height);
            if (under && !keepHidden)
                continue;
            var slots = Math.Min(renderer.MaterialCount, gpu.SubMeshes.Length);
            for (var s = 0; s < slots; s++)
                Add(gpu, s, renderer.GetMaterial(s), model, Color.White, center, view, frame, renderer.SortingOrder, renderer, under, skin);
        }

        var systems = registry.ParticleSystems;
        for (var i = 0; i < systems.Count; i++)
        {
            var system = systems[i];
            if (system.RenderMode != ParticleRenderMode.Mesh || system.Mesh is null || (layerMask & (1 << system.GameObject.Layer)) == 0)
                continue;
            var gpu = _meshes.Get(system.Mesh, frame);
            var material = system.Material ?? _effects.DefaultParticleMaterial;
            foreach (ref readonly var particle in system.Particles)
            {
                var position = system.WorldPosition(particle);
                var (size, color) = system.Appearance(particle);
                var model = Matrix4x4.CreateScale(size) * Matrix4x4.CreateRotationY(particle.Rotation * MathUtil.Deg2Rad)
                    * Matrix4x4.CreateRotationX(particle.Rotation * 0.7f * MathUtil.Deg2Rad) * Matrix4x4.CreateTranslation(position);
                Add(gpu, 0, material, model, color, position, view, frame, 0, source: null, hidden: false);
            }
        }
    }

    /// <summary>
    /// The coarsest of the mesh's forms (itself, its coarse form, that one's coarse form...) whose every step down
    /// leaves out detail that would cover under <see cref="CoarseBelowPixels"/> even at the nearest point of its
    /// bounds (<paramref name="focal"/> is 0 when not known).
    /// </summary>
    internal static Mesh WithDetail(Mesh mesh, Vector3 center, float radius, float scale, in ViewInfo view, float focal)
    {
        if (mesh.CoarseDetail <= 0f || focal <= 0f)
            return mesh;
        var depth = Vector3.Dot(center - view.CameraPosition, view.Forward) - radius;
        if (depth <= 0f)
            return mesh;
        while (mesh.CoarseDetail > 0f && mesh.CoarseDetail * scale * focal < CoarseBelowPixels * depth && mesh.Coarse is { } coarse)
            mesh = coarse;
        return mesh;
    }

    /// <summary>
    /// Fills the depth buffer at the near plane where opaque interface will cover the view, so no fragment of the
    /// scene, sky, shadows or particles is shaded there; colour is left untouched. Expects the 2D projection.
    /// </summary>
    private static void MaskOut(ScreenOccluders occluders)
    {
        Rlgl.DisableBackfaceCulling();
        Rlgl.ColorMask(false, false, false, false);
        Rlgl.SetTexture(Rlgl.GetTextureIdDefault());
        foreach (var area in occluders.Areas)
        {
            Rlgl.CheckRenderBatchLimit(4);
            Rlgl.Begin(DrawMode.Quads);
            Rlgl.Color4ub(0, 0, 0, 255);
            Rlgl.Vertex3f(area.X, area.Y, 0f);
            Rlgl.Vertex3f(area.X, area.Y + area.Height, 0f);
            Rlgl.Vertex3f(area.X + area.Width, area.Y + area.Height, 0f);
            Rlgl.Vertex3f(area.X + area.Width, area.Y, 0f);
            Rlgl.End();
        }

        Rlgl.DrawRenderBatchActive();
        Rlgl.ColorMask(true, true, true, true);
    }

    private void Add(GpuMesh mesh, int subMesh, Material material, in Matrix4x4 model, Color tint, Vector3 center, in ViewInfo view, int frame, int sortingOrder,
        object? source, bool hidden, SkinnedMeshRenderer? skin = null)
    {
        if (_whiteTexture == 0)
            _whiteTexture = Rlgl.GetTextureIdDefault();
        var texture = material.MainTexture is { } t ? _textures.Get(t, frame).Id : _whiteTexture;
        var variant = material.Arc > 0f ? ShaderVariant.Cutout : material.MainTexture is null ? ShaderVariant.Untextured : ShaderVariant.Textured;
        var item = new DrawItem
        {
            Mesh = mesh,
            SubMesh = subMesh,
            Texture = texture,
            Model = model,
            Color = material.Color * tint,
            Parameters = new Vector4(material.Emission, material.Arc, material.IsLit ? 1f : 0f, 0f),
            TextureTransform = new Vector4(material.MainTextureScale, material.MainTextureOffset.X, material.MainTextureOffset.Y),
            DoubleSided = material.DoubleSided,
            Variant = variant,
            Source = source,
            MeshVersion = mesh.Version,
            TextureVersion = material.MainTexture?.Version ?? 0,
            Hidden = hidden,
            Skin = skin,
            PoseVersion = skin?.PoseVersion ?? 0,
        };
        if (material.IsTransparent)
        {
            if (hidden)
                return;
            if (_transparentCount == _transparent.Length)
            {
                Array.Resize(ref _transparent, _transparent.Length * 2);
                Array.Resize(ref _transparentKeys, _transparent.Length);
            }

            // Farthest first; a higher sorting order draws later among equals.
            _transparentKeys[_transparentCount] = -Vector3.DistanceSquared(center, view.CameraPosition) + sortingOrder * 1e-3f;
            _transparent[_transparentCount++] = item;
            return;
        }

        if (_opaqueCount == _opaque.Length)
        {
            Array.Resize(ref _opaque, _opaque.Length * 2);
            Array.Resize(ref _opaqueKeys, _opaque.Length);
        }

        _opaque[_opaqueCount++] = item;
    }

    private void AddInstance(ref DrawItem item)
    {
        item.Instance = _instances.Count;
        _instances.Add(item.Model, item.Color, item.Parameters, item.TextureTransform);
    }

    private int DrawRuns(DrawItem[] items, int count, in ViewInfo view, RenderSettings settings, Vector3 lightDirection, Color lightColor, bool merge)
    {
        LitShader? shader = null;
        var doubleSided = false;
        var calls = 0;
        var i = 0;
        while (i < count)
        {
            ref var first = ref items[i];
            var run = 1;
            while (merge && i + run < count && SameState(first, items[i + run]))
                run++;
            var skinned = first.Skin is not null;
            var wanted = _shaders[(int)first.Variant + (skinned ? Variants : 0)] ??= new LitShader(first.Variant, skinned);
            if (wanted != shader)
            {
                shader = wanted;
                shader.Begin(view, settings, lightDirection, lightColor);
            }

            if (first.DoubleSided != doubleSided || calls == 0)
            {
                doubleSided = first.DoubleSided;
                if (doubleSided)
                    Rlgl.DisableBackfaceCulling();
                else
                    Rlgl.EnableBackfaceCulling();
            }

            Rlgl.ActiveTextureSlot(0);
            Rlgl.EnableTexture(first.Texture);
            Rlgl.EnableVertexArray(first.Mesh.VertexArray);
            _instances.Bind(first.Instance);
            if (first.Skin is { } skin)
                shader.SetBones(skin.SkinMatrices);
            var (start, length) = first.Mesh.SubMeshes[first.SubMesh];
            Rlgl.DrawVertexArrayElementsInstanced(start, length, null, run);
            calls++;
            i += run;
        }

        Rlgl.EnableBackfaceCulling();
        return calls;
    }

    private static bool SameState(in DrawItem a, in DrawItem b) =>
        a.Mesh == b.Mesh && a.SubMesh == b.SubMesh && a.Texture == b.Texture && a.Variant == b.Variant && a.DoubleSided == b.DoubleSided
        && a.Skin == b.Skin;

    /// <summary>The largest factor the matrix scales any axis by.</summary>
    internal static float MaxScale(in Matrix4x4 m)
    {
        var x = new Vector3(m.M11, m.M12, m.M13).LengthSquared();
        var y = new Vector3(m.M21, m.M22, m.M23).LengthSquared();
        var z = new Vector3(m.M31, m.M32, m.M33).LengthSquared();
        return MathF.Sqrt(MathF.Max(x, MathF.Max(y, z)));
    }
}
