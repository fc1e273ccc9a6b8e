using Engine.Rendering;

namespace Entities.Makeup;

/// <summary>A part of the runner's own face that shows one makeup: its renderer and material slot.</summary>
public sealed class MakeupFacePart
{
    public MakeupType type;
    public MeshRenderer? renderer;
    public int materialIndex;
}
