using Engine.Core;
using Engine.Rendering;
using Engine.Rendering.Painting;

namespace Entities.Makeup;

/// <summary>One painting setup of a mirror: the face that takes this makeup, its counter, the tool and the goal.</summary>
public sealed class MakeupPart
{
    public MakeupType type;
    public Transform? cameraPoint;

    /// <summary>The face in the mirror shown while painting; it carries <see cref="paintable"/>.</summary>
    public GameObject? face;
    public PaintSurface? paintable;
    public PaintCoverage? counter;
    public GameObject? tool;
    public Transform? toolPoint;
    public MeshRenderer? toolRenderer;
    public int toolMaterialIndex;

    /// <summary>The brush's radius while painting this part (world units); 0 keeps the brush's own.</summary>
    public float brushRadius;

    /// <summary>The painted share of the surface that counts as complete.</summary>
    public float maxRatio = 1f;
    public int materialIndex;
}
