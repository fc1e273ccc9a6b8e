namespace Engine.Raylib.Rendering;

/// <summary>A mesh uploaded to the GPU: vertex array, vertex and index buffers, and its sub-mesh ranges.</summary>
internal sealed class GpuMesh
{
    public uint VertexArray;
    public uint VertexBuffer;
    public uint IndexBuffer;
    public int Version;
    public int Id;
    public int LastUsedFrame;
    public (int Start, int Count)[] SubMeshes = [];
}
