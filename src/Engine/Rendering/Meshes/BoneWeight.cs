namespace Engine.Rendering.Meshes;

/// <summary>
/// How far up to four bones move one vertex of a skinned mesh: bone indices into the mesh's bind poses with their
/// weights. Unused slots have weight 0; a mesh's weights are kept summing to one (see <see cref="Normalized"/>).
/// </summary>
public readonly record struct BoneWeight(int Bone0, float Weight0, int Bone1 = 0, float Weight1 = 0f, int Bone2 = 0, float Weight2 = 0f,
    int Bone3 = 0, float Weight3 = 0f)
{
    /// <summary>Moved by one bone alone.</summary>
    public static BoneWeight One(int bone) => new(bone, 1f);

    /// <summary>Moved by <paramref name="from"/> and <paramref name="to"/>, <paramref name="t"/> of the way towards the second.</summary>
    public static BoneWeight Blend(int from, int to, float t)
    {
        t = Math.Clamp(t, 0f, 1f);
        return from == to ? One(from) : new(from, 1f - t, to, t);
    }

    public float Sum => Weight0 + Weight1 + Weight2 + Weight3;

    /// <summary>The same bones with weights scaled to sum to one, or null when no weight is positive.</summary>
    public BoneWeight? Normalized()
    {
        var sum = Sum;
        if (!(sum > 0f) || float.IsInfinity(sum))
            return null;
        var k = 1f / sum;
        return new(Bone0, Weight0 * k, Bone1, Weight1 * k, Bone2, Weight2 * k, Bone3, Weight3 * k);
    }

    /// <summary>The weight slot <paramref name="slot"/> (0 to 3): its bone and weight.</summary>
    public (int Bone, float Weight) this[int slot] => slot switch
    {
        0 => (Bone0, Weight0),
        1 => (Bone1, Weight1),
        2 => (Bone2, Weight2),
        3 => (Bone3, Weight3),
        _ => throw new ArgumentOutOfRangeException(nameof(slot)),
    };
}
