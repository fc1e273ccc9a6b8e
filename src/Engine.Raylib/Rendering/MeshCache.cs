/*
 * Keeps the GPU copy of each mesh the renderer asks for. Get creates or refreshes an entry and
 * stamps it with the frame, Sweep drops entries whose stamp has grown old, and Dispose frees the
 * rest. Upload and Release manage the GL objects held in a GpuMesh, while the instance buffer is
 * only borrowed.
 */
using Raylib_cs;
using Mesh = Engine.Rendering.Meshes.Mesh;

namespace Engine.Raylib.Rendering;

/// <summary>
/// Uploads each engine mesh once (again only when its version changes) as an interleaved buffer of position,
/// texture coordinate, normal and colour (and a skinned mesh's bones and weights beside it, see
/// <see cref="SkinBuffer"/>), with the instance attributes of the lit shader wired to the shared
/// instance buffer. Meshes unused for a while are released.
/// </summary>
internal sealed unsafe class MeshCache(InstanceBuffer instances) : IDisposable
{
    private const int Stride = 9 * sizeof(float) + 4;
    private const int GlFloat = 0x1406;
    private const int GlUnsignedByte = 0x1401;
    /// <summary>
    /// Sweep looks only at multiples of 120, so a mesh last used at frame 100 is kept at 600 (500
    /// frames) and released at 720 (620 frames).
    /// </summary>
    private const int ForgetAfterFrames = 600;

    private readonly Dictionary<Mesh, GpuMesh> _meshes = new(ReferenceEqualityComparer.Instance);
    private readonly List<Mesh> _stale = [];
    private int _nextId = 1;

    public int Count => _meshes.Count;

    public GpuMesh Get(Mesh mesh, int frame)
    {
        if (!_meshes.TryGetValue(mesh, out var gpu))
        {
            // Version -1 stands for nothing uploaded, so the comparison below forces an upload for
            // any non-negative mesh version.
            gpu = new GpuMesh { Id = _nextId++, Version = -1 };
            _meshes.Add(mesh, gpu);
        }

        if (gpu.Version != mesh.Version)
            Upload(mesh, gpu);
        gpu.LastUsedFrame = frame;
        return gpu;
    }

    /// <summary>Frees meshes not drawn for a while (levels rebuild their roads, for instance).</summary>
    public void Sweep(int frame)
    {
        if (frame % 120 != 0)
            return;
        foreach (var (mesh, gpu) in _meshes)
        {
            if (frame - gpu.LastUsedFrame > ForgetAfterFrames)
                _stale.Add(mesh);
        }

        foreach (var mesh in _stale)
        {
            Release(_meshes[mesh]);
            _meshes.Remove(mesh);
        }

        _stale.Clear();
    }

    public void Dispose()
    {
        foreach (var gpu in _meshes.Values)
            Release(gpu);
        _meshes.Clear();
    }

    private void Upload(Mesh mesh, GpuMesh gpu)
    {
        Release(gpu);
        var count = mesh.VertexCount;
        // Room for at least one vertex, because fixed on an empty array yields a null pointer.
        var data = new byte[Math.Max(1, count) * Stride];
        fixed (byte* bytes = data)
        {
            for (var i = 0; i < count; i++)
            {
                var f = (float*)(bytes + i * Stride);
                var p = mesh.Vertices[i];
                var uv = mesh.Uvs[i];
                var n = mesh.Normals[i];
                f[0] = p.X;
                f[1] = p.Y;
                f[2] = p.Z;
                f[3] = uv.X;
                f[4] = uv.Y;
                f[5] = n.X;
                f[6] = n.Y;
                f[7] = n.Z;
                var c = mesh.Colors is { } colors ? colors[i] : Engine.Core.Color.White;
                var rgba = bytes + i * Stride + 8 * sizeof(float);
                rgba[0] = ToByte(c.R);
                rgba[1] = ToByte(c.G);
                rgba[2] = ToByte(c.B);
                rgba[3] = ToByte(c.A);
            }
        }

        var indices = new ushort[Math.Max(1, mesh.Indices.Count)];
        // Indices go over as 16 bits, so they must stay within 0 to 65535.
        for (var i = 0; i < mesh.Indices.Count; i++)
            indices[i] = (ushort)mesh.Indices[i];

        gpu.VertexArray = Rlgl.LoadVertexArray();
        // The vertex array records each attribute with the vertex buffer bound at that moment, and
        // also the index buffer bound while it is active. It is therefore unbound before the
        // buffers below; unbinding the index buffer first would detach it.
        Rlgl.EnableVertexArray(gpu.VertexArray);
        fixed (byte* bytes = data)
            gpu.VertexBuffer = Rlgl.LoadVertexBuffer(bytes, data.Length, false);
        Rlgl.SetVertexAttribute(0, 3, GlFloat, false, Stride, 0);
        Rlgl.EnableVertexAttribute(0);
        Rlgl.SetVertexAttribute(1, 2, GlFloat, false, Stride, 3 * sizeof(float));
        Rlgl.EnableVertexAttribute(1);
        Rlgl.SetVertexAttribute(2, 3, GlFloat, false, Stride, 5 * sizeof(float));
        Rlgl.EnableVertexAttribute(2);
        Rlgl.SetVertexAttribute(3, 4, GlUnsignedByte, true, Stride, 8 * sizeof(float));
        Rlgl.EnableVertexAttribute(3);
        gpu.SkinBuffer = SkinBuffer.Upload(mesh);
        fixed (ushort* index = indices)
            gpu.IndexBuffer = Rlgl.LoadVertexBufferElement(index, indices.Length * sizeof(ushort), false);
        // Sets only enables and divisors; the pointers follow at draw time in InstanceBuffer.Bind,
        // since that buffer may be replaced as it grows.
        instances.Attach();
        Rlgl.DisableVertexArray();
        Rlgl.DisableVertexBuffer();
        Rlgl.DisableVertexBufferElement();

        gpu.SubMeshes = new (int, int)[mesh.SubMeshes.Count];
        for (var i = 0; i < mesh.SubMeshes.Count; i++)
            gpu.SubMeshes[i] = (mesh.SubMeshes[i].Start, mesh.SubMeshes[i].Count);
        // Set last, so an upload that throws is tried again at the next Get.
        gpu.Version = mesh.Version;
    }

    private static void Release(GpuMesh gpu)
    {
        // A zero vertex array marks an entry with nothing uploaded, so the call from a first
        // Upload, or a repeated release, does nothing.
        if (gpu.VertexArray == 0)
            return;
        Rlgl.UnloadVertexBuffer(gpu.VertexBuffer);
        Rlgl.UnloadVertexBuffer(gpu.IndexBuffer);
        if (gpu.SkinBuffer != 0)
            Rlgl.UnloadVertexBuffer(gpu.SkinBuffer);
        gpu.SkinBuffer = 0;
        Rlgl.UnloadVertexArray(gpu.VertexArray);
        gpu.VertexArray = 0;
    }

    /// <summary>
    /// Rounds before clamping: 0.5 gives 127.5 and so 128, while 1.5 gives 382 and is cut to 255.
    /// </summary>
    private static byte ToByte(float value) => (byte)Math.Clamp((int)MathF.Round(value * 255f), 0, 255);
}
