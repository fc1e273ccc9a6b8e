namespace Engine.Physics;

/// <summary>Layer names and bit masks. Layers 0..7 are built in; games name 8..31 with <see cref="Define"/>.</summary>
public static class LayerMask
{
    private static readonly string?[] Names = new string?[32];
    private static readonly Lock Gate = new();

    static LayerMask()
    {
        Names[0] = "Default";
        Names[1] = "TransparentFX";
        Names[2] = "Ignore Raycast";
        Names[4] = "Water";
        Names[5] = "UI";
    }

    public const int Everything = ~0;

    /// <summary>The built-in "Ignore Raycast" layer.</summary>
    public const int IgnoreRaycastLayer = 2;

    /// <summary>Every layer but "Ignore Raycast": what a ray cast looks at when no mask is given.</summary>
    public const int DefaultRaycastLayers = ~(1 << IgnoreRaycastLayer);

    /// <summary>Names a layer; naming the same layer twice with the same name does nothing.</summary>
    public static void Define(int layer, string name)
    {
        if (layer < 8 || layer > 31)
            throw new ArgumentOutOfRangeException(nameof(layer), layer, "Game layers are 8 to 31.");
        lock (Gate)
        {
            var existing = Names[layer];
            if (existing is not null && existing != name)
                throw new InvalidOperationException($"Layer {layer} is already named \"{existing}\".");
            Names[layer] = name;
        }
    }

    /// <summary>The layer of a name, or -1 when no layer has it.</summary>
    public static int NameToLayer(string name)
    {
        lock (Gate)
            return Array.IndexOf(Names, name);
    }

    public static string LayerToName(int layer) => (uint)layer < 32 ? Names[layer] ?? "" : "";

    /// <summary>The mask of the named layers; unknown names add nothing.</summary>
    public static int GetMask(params string[] names)
    {
        var mask = 0;
        foreach (var name in names)
        {
            var layer = NameToLayer(name);
            if (layer >= 0)
                mask |= 1 << layer;
        }

        return mask;
    }
}
