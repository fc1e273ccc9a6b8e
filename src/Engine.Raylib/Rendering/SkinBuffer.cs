using Raylib_cs;
using Mesh = Engine.Rendering.Meshes.Mesh;

namespace Engine.Raylib.Rendering;

/// <summary>
/// The bone indices and weights of a skinned mesh as a vertex buffer of their own (four indices, then four weights,
/// as floats), wired to attribute locations 4 and 5 of the bound vertex array, where the skinned lit shader reads them.
/// </summary>
internal static unsafe class SkinBuffer
{
    public const uint BonesLocation = 4;
    public const uint WeightsLocation = 5;
    private const int Floats = 8;
    private const int Stride = Floats * sizeof(float);
    private const int GlFloat = 0x1406;

    /// <summary>Uploads the skin of <paramref name="mesh"/> into the bound vertex array; 0 for a rigid mesh.</summary>
    public static uint Upload(Mesh mesh)
    {
        if (mesh.Skin is not { } skin)
            return 0;
        var data = new float[Math.Max(1, mesh.VertexCount) * Floats];
        for (var i = 0; i < mesh.VertexCount; i++)
        {
            var w = skin.Weights[i];
            var at = i * Floats;
            data[at] = w.Bone0;
            data[at + 1] = w.Bone1;
            data[at + 2] = w.Bone2;
            data[at + 3] = w.Bone3;
            data[at + 4] = w.Weight0;
            data[at + 5] = w.Weight1;
            data[at + 6] = w.Weight2;
            data[at + 7] = w.Weight3;
        }

        uint buffer;
        fixed (float* floats = data)
            buffer = Rlgl.LoadVertexBuffer(floats, data.Length * sizeof(float), false);
        Rlgl.SetVertexAttribute(BonesLocation, 4, GlFloat, false, Stride, 0);
        Rlgl.EnableVertexAttribute(BonesLocation);
        Rlgl.SetVertexAttribute(WeightsLocation, 4, GlFloat, false, Stride, 4 * sizeof(float));
        Rlgl.EnableVertexAttribute(WeightsLocation);
        return buffer;
    }
}
