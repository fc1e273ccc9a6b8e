namespace Engine.Raylib.Rendering;

/// <summary>A mesh uploaded to the GPU: vertex array, vertex and index buffers (and bone weights), and its sub-mesh ranges.</summary>
internal sealed class GpuMesh
{
    public uint VertexArray;
    public uint VertexBuffer;
    public uint IndexBuffer;

    /// <summary>Bone indices and weights of a skinned mesh; 0 for a rigid one.</summary>
    public uint SkinBuffer;
    public int Version;
    public int Id;
    public int LastUsedFrame;
    public (int Start, int Count)[] SubMeshes = [];
}
