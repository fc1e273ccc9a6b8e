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

    /// <summary>The head in <see cref="face"/>: her own head's parts are copied under it when she arrives.</summary>
    public Transform? faceHead;

    /// <summary>Parts of the mirror's head kept as they are (the painted part and what it needs); her parts of these names are not copied.</summary>
    public string[] ownParts = [];

    /// <summary>Parts of her head left out of the copy (an eye's glint that would poke through lowered lids).</summary>
    public string[] leftOutParts = [];

    /// <summary>The mirror's neck below the head, given her skin.</summary>
    public MeshRenderer? neck;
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
