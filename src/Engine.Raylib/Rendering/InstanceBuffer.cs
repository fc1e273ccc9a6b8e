using System.Numerics;
using Raylib_cs;
using Color = Engine.Core.Color;

namespace Engine.Raylib.Rendering;

/// <summary>
/// Per-instance data of one frame's lit draws (model matrix, normal matrix, colour, material parameters,
/// texture transform) written on the CPU in draw order and uploaded in one go; draws point the instance
/// attributes at their run of it.
/// </summary>
internal sealed unsafe class InstanceBuffer : IDisposable
{
    public const int Floats = 16 + 9 + 4 + 4 + 4;
    private const int Stride = Floats * sizeof(float);
    private const int GlFloat = 0x1406;

    private float[] _data = new float[Floats * 256];
    private uint _buffer;
    private int _capacity;

    public int Count { get; private set; }

    public void Clear() => Count = 0;

    public void Add(in Matrix4x4 model, Color color, Vector4 parameters, Vector4 textureTransform)
    {
        if ((Count + 1) * Floats > _data.Length)
            Array.Resize(ref _data, _data.Length * 2);
        var span = _data.AsSpan(Count * Floats, Floats);

        // Numerics matrices are row-vector; their rows are the column-vector matrix's columns, as GLSL wants.
        span[0] = model.M11; span[1] = model.M12; span[2] = model.M13; span[3] = model.M14;
        span[4] = model.M21; span[5] = model.M22; span[6] = model.M23; span[7] = model.M24;
        span[8] = model.M31; span[9] = model.M32; span[10] = model.M33; span[11] = model.M34;
        span[12] = model.M41; span[13] = model.M42; span[14] = model.M43; span[15] = model.M44;

        // The normal matrix is the model's inverse transpose; the cofactors give it up to a positive scale.
        var r0 = new Vector3(model.M11, model.M12, model.M13);
        var r1 = new Vector3(model.M21, model.M22, model.M23);
        var r2 = new Vector3(model.M31, model.M32, model.M33);
        var sign = Vector3.Dot(r0, Vector3.Cross(r1, r2)) < 0f ? -1f : 1f;
        var c0 = Vector3.Cross(r1, r2) * sign;
        var c1 = Vector3.Cross(r2, r0) * sign;
        var c2 = Vector3.Cross(r0, r1) * sign;
        span[16] = c0.X; span[17] = c0.Y; span[18] = c0.Z;
        span[19] = c1.X; span[20] = c1.Y; span[21] = c1.Z;
        span[22] = c2.X; span[23] = c2.Y; span[24] = c2.Z;
        span[25] = color.R; span[26] = color.G; span[27] = color.B; span[28] = color.A;
        span[29] = parameters.X; span[30] = parameters.Y; span[31] = parameters.Z; span[32] = parameters.W;
        span[33] = textureTransform.X; span[34] = textureTransform.Y; span[35] = textureTransform.Z; span[36] = textureTransform.W;
        Count++;
    }

    /// <summary>Sends this frame's instances to the GPU, growing the buffer when needed.</summary>
    public void Upload()
    {
        if (Count == 0)
            return;
        var bytes = Count * Stride;
        fixed (float* data = _data)
        {
            if (_buffer == 0 || bytes > _capacity)
            {
                if (_buffer != 0)
                    Rlgl.UnloadVertexBuffer(_buffer);
                _capacity = Math.Max(bytes, _capacity * 2);
                _buffer = Rlgl.LoadVertexBuffer(null, _capacity, true);
            }

            Rlgl.UpdateVertexBuffer(_buffer, data, bytes, 0);
        }
    }

    /// <summary>In the bound vertex array: turns the instance attributes on with their divisors.</summary>
    public void Attach()
    {
        for (uint location = 6; location <= 15; location++)
        {
            Rlgl.EnableVertexAttribute(location);
            Rlgl.SetVertexAttributeDivisor(location, 1);
        }
    }

    /// <summary>In the bound vertex array: points the instance attributes at instance <paramref name="first"/>.</summary>
    public void Bind(int first)
    {
        Rlgl.EnableVertexBuffer(_buffer);
        var offset = first * Stride;
        for (var column = 0; column < 4; column++)
            Rlgl.SetVertexAttribute((uint)(6 + column), 4, GlFloat, false, Stride, offset + column * 4 * sizeof(float));
        for (var column = 0; column < 3; column++)
            Rlgl.SetVertexAttribute((uint)(10 + column), 3, GlFloat, false, Stride, offset + (16 + column * 3) * sizeof(float));
        Rlgl.SetVertexAttribute(13, 4, GlFloat, false, Stride, offset + 25 * sizeof(float));
        Rlgl.SetVertexAttribute(14, 4, GlFloat, false, Stride, offset + 29 * sizeof(float));
        Rlgl.SetVertexAttribute(15, 4, GlFloat, false, Stride, offset + 33 * sizeof(float));
    }

    public void Dispose()
    {
        if (_buffer != 0)
            Rlgl.UnloadVertexBuffer(_buffer);
        _buffer = 0;
    }
}
