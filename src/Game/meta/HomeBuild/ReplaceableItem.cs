using Engine.Rendering;

namespace HomeBuild;

/// <summary>A room's surfaces (walls or floors) that take the material of the item of their category.</summary>
public sealed class ReplaceableItem
{
    public HomeItemCategory category;
    public MeshRenderer[] renderers = [];
}
