using System.Numerics;
using Engine.Core;

namespace Engine.Rendering.Painting;

/// <summary>
/// A renderer's material slot that brushes can paint on. On first use it bakes the slot's colour and texture
/// into a canvas texture of <see cref="Width"/> × <see cref="Height"/> and gives the renderer its own copy of
/// the material drawing that canvas. Paint lands where a brush sphere touches the mesh surface, found through
/// the mesh's texture coordinates (which must not overlap on the painted sub-mesh).
/// </summary>
public sealed class PaintSurface : Component
{
    /// <summary>
    /// Null until EnsureCanvas runs; being set is also what stops a second bake, so later changes
    /// to Width, Height or the source material don't reach it.
    /// </summary>
    private Texture? _canvas;
    private Material? _material;
    /// <summary>
    /// Built once, so it reflects the mesh, slot and canvas size at the time of the first read.
    /// </summary>
    private bool[]? _coverage;
    private int _coveredCount;
    /// <summary>
    /// World positions of the mesh's vertices, kept between Paint calls and refilled by
    /// RefreshWorldVertices.
    /// </summary>
    private Vector3[] _worldVertices = [];
    private int _worldVersion = -1;
    private MeshRenderer? _renderer;

    /// <summary>Canvas size in texels; set before first use.</summary>
    public int Width { get; set; } = 256;

    public int Height { get; set; } = 256;

    /// <summary>The renderer's material slot (and sub-mesh) that receives the paint.</summary>
    public int MaterialIndex { get; set; }

    /// <summary>
    /// When set, only triangles whose surface faces this way (in the parent's space, within the angle of <see cref="FrontCosine"/>) count in
    /// <see cref="CoverageMask"/>: the side a brush in front can reach, not the back of the part. Set before first use.
    /// </summary>
    public Vector3? Front { get; set; }

    /// <summary>Smallest cosine between a counted triangle's normal and <see cref="Front"/>.</summary>
    public float FrontCosine { get; set; } = 0.5f;

    /// <summary>The texture being painted (created on first use).</summary>
    public Texture Canvas
    {
        // The first read has a side effect: it bakes the canvas and swaps the renderer's material.
        get
        {
            EnsureCanvas();
            return _canvas!;
        }
    }

    /// <summary>The renderer's own material showing the canvas (the "changed material" put on the runner's face).</summary>
    public Material PaintedMaterial
    {
        get
        {
            EnsureCanvas();
            return _material!;
        }
    }

    /// <summary>Texels that some triangle of the painted sub-mesh covers in texture space, row-major from the top.</summary>
    public ReadOnlySpan<bool> CoverageMask
    {
        get
        {
            EnsureCoverage();
            return _coverage;
        }
    }

    public int CoveredTexelCount
    {
        get
        {
            EnsureCoverage();
            return _coveredCount;
        }
    }

    /// <summary>Fills the canvas with one colour (resets the painting).</summary>
    public void Fill(Color color)
    {
        var canvas = Canvas;
        for (var y = 0; y < canvas.Height; y++)
        {
            for (var x = 0; x < canvas.Width; x++)
                canvas.SetPixel(x, y, color);
        }

        // Called once after the whole fill rather than per texel; PaintCoverage recounts by the
        // canvas version.
        canvas.MarkChanged();
    }

    /// <summary>
    /// Paints every texel whose surface point lies within <paramref name="radius"/> of <paramref name="center"/>
    /// (world space): blended towards <paramref name="color"/> × <paramref name="pattern"/>, fully inside
    /// <paramref name="hardness"/> × radius and fading to nothing at the radius. Returns the number of texels touched.
    /// </summary>
    public int Paint(Vector3 center, float radius, Color color, Texture? pattern = null, float hardness = 0.8f)
    {
        var renderer = Renderer;
        var mesh = renderer?.Mesh;
        // Leaves before Canvas is read, so a call that can't paint doesn't trigger the bake.
        if (mesh is null || radius <= 0f)
            return 0;
        var canvas = Canvas;
        // Must come before the loop, which reads _worldVertices by mesh index.
        RefreshWorldVertices(renderer!);
        var uvs = mesh.Uvs;
        // A slot beyond the last sub-mesh falls back to the last one.
        var indices = mesh.GetIndices(Math.Min(MaterialIndex, mesh.SubMeshes.Count - 1));
        var touched = 0;
        // The cap of 0.999 keeps radius - inner above zero, which the fade below divides by.
        var inner = radius * Math.Clamp(hardness, 0f, 0.999f);
        for (var t = 0; t + 2 < indices.Length; t += 3)
        {
            var ia = indices[t];
            var ib = indices[t + 1];
            var ic = indices[t + 2];
            var a = _worldVertices[ia];
            var b = _worldVertices[ib];
            var c = _worldVertices[ic];
            var closest = ClosestPointOnTriangle(center, a, b, c);
            var distance = Vector3.Distance(closest, center);
            // If even the nearest point of the triangle is out of range, none of its texels can be
            // painted.
            if (distance >= radius)
                continue;
            var ta = ToTexels(uvs[ia], canvas);
            var tb = ToTexels(uvs[ib], canvas);
            var tc = ToTexels(uvs[ic], canvas);
            // Twice the signed area of the triangle in texels. It divides the weights below, so
            // triangles that collapse in texture space are skipped.
            var det = (tb.X - ta.X) * (tc.Y - ta.Y) - (tc.X - ta.X) * (tb.Y - ta.Y);
            if (MathF.Abs(det) < 1e-9f)
                continue;

            // Texels per world unit along the triangle, to bound the texel window around the brush.
            var density = MathF.Max(MathF.Max(Ratio(tb - ta, b - a), Ratio(tc - ta, c - a)), Ratio(tc - tb, c - b));
            // A point of the triangle within the radius can be at most sqrt(radius² - distance²)
            // from the closest point. With radius 0.05, distance 0.03 and 1000 texels per unit
            // that is 0.04 units or 40 texels, widened to 82. The window only limits the work; the
            // distance test per texel decides what is painted.
            var reach = MathF.Sqrt(MathF.Max(0f, radius * radius - distance * distance)) * density * 2f + 2f;
            var centerTexel = ToTexels(Interpolate(closest, a, b, c, uvs[ia], uvs[ib], uvs[ic]), canvas);
            // The window is the overlap of the triangle's bounds, the brush's reach and the
            // canvas. Coordinates outside 0..1 are cut off, not wrapped, and an empty overlap
            // makes the loops run zero times.
            var minX = (int)MathF.Max(0f, MathF.Floor(MathF.Max(MathF.Min(ta.X, MathF.Min(tb.X, tc.X)), centerTexel.X - reach)));
            var maxX = (int)MathF.Min(canvas.Width - 1, MathF.Ceiling(MathF.Min(MathF.Max(ta.X, MathF.Max(tb.X, tc.X)), centerTexel.X + reach)));
            var minY = (int)MathF.Max(0f, MathF.Floor(MathF.Max(MathF.Min(ta.Y, MathF.Min(tb.Y, tc.Y)), centerTexel.Y - reach)));
            var maxY = (int)MathF.Min(canvas.Height - 1, MathF.Ceiling(MathF.Min(MathF.Max(ta.Y, MathF.Max(tb.Y, tc.Y)), centerTexel.Y + reach)));
            for (var y = minY; y <= maxY; y++)
            {
                for (var x = minX; x <= maxX; x++)
                {
                    var p = new Vector2(x + 0.5f, y + 0.5f);
                    // Barycentric weights of the texel centre. Dividing by the signed det makes
                    // them come out positive inside for either winding in texture space.
                    var wb = ((p.X - ta.X) * (tc.Y - ta.Y) - (tc.X - ta.X) * (p.Y - ta.Y)) / det;
                    var wc = ((tb.X - ta.X) * (p.Y - ta.Y) - (p.X - ta.X) * (tb.Y - ta.Y)) / det;
                    var wa = 1f - wb - wc;
                    // The small tolerance keeps texel centres that rounding puts just outside an
                    // edge, so no gaps open between neighbouring triangles.
                    if (wa < -1e-4f || wb < -1e-4f || wc < -1e-4f)
                        continue;
                    var world = a * wa + b * wb + c * wc;
                    var d = Vector3.Distance(world, center);
                    if (d >= radius)
                        continue;
                    // With radius 0.05 and hardness 0.8, inner is 0.04, so a texel at 0.045 gets
                    // strength 0.5. The blend starts from the current pixel, so a brush that stays
                    // in place pushes its soft rim further towards the target on each call.
                    var strength = d <= inner ? 1f : 1f - (d - inner) / (radius - inner);
                    var uv = new Vector2(p.X / canvas.Width, 1f - p.Y / canvas.Height);
                    var target = color * TextureSampling.Sample(pattern, uv);
                    canvas.SetPixel(x, y, Color.Lerp(canvas.GetPixel(x, y), target, strength));
                    touched++;
                }
            }
        }

        // An untouched canvas isn't marked, so a brush out of reach causes no recount.
        if (touched > 0)
            canvas.MarkChanged();
        return touched;
    }

    protected internal override void OnEnable() => PaintRegistry.Of(World).Add(this);

    protected internal override void OnDisable() => PaintRegistry.Of(World).Remove(this);

    private MeshRenderer? Renderer => _renderer ??= GetComponent<MeshRenderer>();

    private void EnsureCanvas()
    {
        if (_canvas is not null)
            return;
        // Sizes of zero or below become 1, since a texture needs at least one texel.
        _canvas = new Texture($"{Name} canvas", Math.Max(1, Width), Math.Max(1, Height));
        var renderer = Renderer;
        // Without a renderer or a matching slot the source is null and the canvas is baked plain
        // white.
        var source = renderer is not null && MaterialIndex < renderer.MaterialCount ? renderer.GetMaterial(MaterialIndex) : null;
        var baseColor = source?.Color ?? Color.White;
        for (var y = 0; y < _canvas.Height; y++)
        {
            for (var x = 0; x < _canvas.Width; x++)
            {
                var uv = new Vector2((x + 0.5f) / _canvas.Width, 1f - (y + 0.5f) / _canvas.Height);
                _canvas.SetPixel(x, y, baseColor * TextureSampling.Sample(source?.MainTexture, uv));
            }
        }

        // A clone keeps the paint off other renderers that share the source material.
        _material = source?.Clone() ?? new Material($"{Name} paint", Color.White);
        // The colour is already baked into the texels; leaving it on the material would apply it
        // twice.
        _material.Color = Color.White;
        _material.MainTexture = _canvas;
        // Texture coordinates must address the canvas directly, because Paint maps them to texels
        // without any scale or offset.
        _material.MainTextureScale = Vector2.One;
        _material.MainTextureOffset = Vector2.Zero;
        if (renderer is not null && MaterialIndex < renderer.MaterialCount)
            renderer.SetSharedMaterial(MaterialIndex, _material);
    }

    private void EnsureCoverage()
    {
        if (_coverage is not null)
            return;
        var canvas = Canvas;
        _coverage = new bool[canvas.Width * canvas.Height];
        var mesh = Renderer?.Mesh;
        if (mesh is null)
            return;
        var uvs = mesh.Uvs;
        var indices = mesh.GetIndices(Math.Min(MaterialIndex, mesh.SubMeshes.Count - 1));
        var front = FrontInLocalSpace();
        for (var t = 0; t + 2 < indices.Length; t += 3)
        {
            if (front is { } towards && mesh.Normals.Count == mesh.VertexCount
                && Vector3.Dot(Vector3.Normalize(mesh.Normals[indices[t]] + mesh.Normals[indices[t + 1]] + mesh.Normals[indices[t + 2]]), towards) < FrontCosine)
                continue;
            var ta = ToTexels(uvs[indices[t]], canvas);
            var tb = ToTexels(uvs[indices[t + 1]], canvas);
            var tc = ToTexels(uvs[indices[t + 2]], canvas);
            var det = (tb.X - ta.X) * (tc.Y - ta.Y) - (tc.X - ta.X) * (tb.Y - ta.Y);
            if (MathF.Abs(det) < 1e-9f)
                continue;
            var minX = Math.Max(0, (int)MathF.Floor(MathF.Min(ta.X, MathF.Min(tb.X, tc.X))));
            var maxX = Math.Min(canvas.Width - 1, (int)MathF.Ceiling(MathF.Max(ta.X, MathF.Max(tb.X, tc.X))));
            var minY = Math.Max(0, (int)MathF.Floor(MathF.Min(ta.Y, MathF.Min(tb.Y, tc.Y))));
            var maxY = Math.Min(canvas.Height - 1, (int)MathF.Ceiling(MathF.Max(ta.Y, MathF.Max(tb.Y, tc.Y))));
            for (var y = minY; y <= maxY; y++)
            {
                for (var x = minX; x <= maxX; x++)
                {
                    var px = x + 0.5f;
                    var py = y + 0.5f;
                    var wb = ((px - ta.X) * (tc.Y - ta.Y) - (tc.X - ta.X) * (py - ta.Y)) / det;
                    var wc = ((tb.X - ta.X) * (py - ta.Y) - (px - ta.X) * (tb.Y - ta.Y)) / det;
                    if (wb < -1e-4f || wc < -1e-4f || 1f - wb - wc < -1e-4f)
                        continue;
                    ref var cell = ref _coverage[y * canvas.Width + x];
                    if (!cell)
                        _coveredCount++;
                    cell = true;
                }
            }
        }
    }

    /// <summary><see cref="Front"/> turned into this object's own space, where the mesh's normals are.</summary>
    private Vector3? FrontInLocalSpace()
    {
        if (Front is not { } front || front == Vector3.Zero)
            return null;
        var world = Transform.Parent is { } parent ? Vector3.TransformNormal(front, parent.LocalToWorldMatrix) : front;
        var local = Vector3.TransformNormal(world, Transform.WorldToLocalMatrix);
        return local == Vector3.Zero ? null : Vector3.Normalize(local);
    }

    private void RefreshWorldVertices(MeshRenderer renderer)
    {
        var mesh = renderer.Mesh!;
        // Moving the object or changing the mesh alters this key, so a resting object reuses its
        // positions across brushes and frames.
        var version = Transform.Version ^ (mesh.Version << 16);
        if (version == _worldVersion && _worldVertices.Length == mesh.VertexCount)
            return;
        if (_worldVertices.Length != mesh.VertexCount)
            _worldVertices = new Vector3[mesh.VertexCount];
        var matrix = Transform.LocalToWorldMatrix;
        for (var i = 0; i < _worldVertices.Length; i++)
            _worldVertices[i] = Vector3.Transform(mesh.Vertices[i], matrix);
        _worldVersion = version;
    }

    /// <summary>
    /// On a 256 × 256 canvas, (0.25, 0.75) becomes (64, 64). The result isn't clamped; callers
    /// limit it to the canvas.
    /// </summary>
    private static Vector2 ToTexels(Vector2 uv, Texture canvas) => new(uv.X * canvas.Width, (1f - uv.Y) * canvas.Height);

    private static float Ratio(Vector2 texels, Vector3 world)
    {
        var length = world.Length();
        // An edge without length returns 0 and so drops out of the maximum taken by Paint.
        return length < 1e-7f ? 0f : texels.Length() / length;
    }

    /// <summary>
    /// Finds the barycentric weights of p from dot products, which works for a triangle at any
    /// angle in space, and applies them to the texture coordinates. A triangle with almost no area
    /// has no usable weights, so the first corner's coordinate is returned.
    /// </summary>
    private static Vector2 Interpolate(Vector3 p, Vector3 a, Vector3 b, Vector3 c, Vector2 ua, Vector2 ub, Vector2 uc)
    {
        var v0 = b - a;
        var v1 = c - a;
        var v2 = p - a;
        var d00 = Vector3.Dot(v0, v0);
        var d01 = Vector3.Dot(v0, v1);
        var d11 = Vector3.Dot(v1, v1);
        var d20 = Vector3.Dot(v2, v0);
        var d21 = Vector3.Dot(v2, v1);
        var denominator = d00 * d11 - d01 * d01;
        if (MathF.Abs(denominator) < 1e-12f)
            return ua;
        var wb = (d11 * d20 - d01 * d21) / denominator;
        var wc = (d00 * d21 - d01 * d20) / denominator;
        return ua * (1f - wb - wc) + ub * wb + uc * wc;
    }

    /// <summary>The point of triangle abc nearest to <paramref name="p"/> (Ericson, Real-Time Collision Detection 5.1.5).</summary>
    private static Vector3 ClosestPointOnTriangle(Vector3 p, Vector3 a, Vector3 b, Vector3 c)
    {
        // Tests the corners and edges in turn and leaves at the first region that holds p; the
        // interior case at the end relies on the others having been ruled out.
        var ab = b - a;
        var ac = c - a;
        var ap = p - a;
        var d1 = Vector3.Dot(ab, ap);
        var d2 = Vector3.Dot(ac, ap);
        if (d1 <= 0f && d2 <= 0f)
            return a;
        var bp = p - b;
        var d3 = Vector3.Dot(ab, bp);
        var d4 = Vector3.Dot(ac, bp);
        if (d3 >= 0f && d4 <= d3)
            return b;
        var vc = d1 * d4 - d3 * d2;
        // Nearest to edge ab: d1 and -d3 measure how far p projects from a and from b, so d1 = 3
        // and d3 = -1 give a point three quarters of the way to b.
        if (vc <= 0f && d1 >= 0f && d3 <= 0f)
            return a + ab * (d1 / (d1 - d3));
        var cp = p - c;
        var d5 = Vector3.Dot(ab, cp);
        var d6 = Vector3.Dot(ac, cp);
        if (d6 >= 0f && d5 <= d6)
            return c;
        var vb = d5 * d2 - d1 * d6;
        if (vb <= 0f && d2 >= 0f && d6 <= 0f)
            return a + ac * (d2 / (d2 - d6));
        var va = d3 * d6 - d5 * d4;
        if (va <= 0f && d4 - d3 >= 0f && d5 - d6 >= 0f)
            return b + (c - b) * ((d4 - d3) / (d4 - d3 + (d5 - d6)));
        // p projects inside the triangle, so va, vb and vc, scaled to sum to 1, are the weights of
        // a, b and c.
        var denom = 1f / (va + vb + vc);
        var v = vb * denom;
        var w = vc * denom;
        return a + ab * v + ac * w;
    }
}
