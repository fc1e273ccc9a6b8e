using System.Numerics;
using Engine.Core;
using Engine.Rendering;

namespace Entities.Makeup;

/// <summary>
/// Puts her own head into a mirror's face: every part of her head (skin, face, hair, hats, dirt) is copied where it
/// sits on her, under the mirror's head, which keeps only its own painted part; the mirror's neck takes her skin.
/// So the face in the glass is hers, in her current look, whatever her head is built of.
/// </summary>
public static class MirrorFace
{
    /// <summary>Name of her head's skin part, whose material the mirror's neck takes.</summary>
    public const string SkinPart = "Skull";

    public static void Copy(MakeupPart part, Transform herHead)
    {
        if (part.faceHead is not { } mirrorHead)
            return;
        for (var i = 0; i < mirrorHead.ChildCount; i++)
        {
            var child = mirrorHead.GetChild(i).GameObject;
            if (child.Name.EndsWith(CopySuffix, StringComparison.Ordinal))
                child.World.Destroy(child);
            else if (Array.IndexOf(part.ownParts, child.Name) < 0)
                child.SetActive(false);
        }

        var toHead = herHead.WorldToLocalMatrix;
        foreach (var renderer in herHead.GameObject.GetComponentsInChildren<MeshRenderer>())
        {
            if (renderer.Mesh is null || LeftOut(part, renderer.Transform, herHead))
                continue;
            var copy = mirrorHead.GameObject.World.CreateObject(renderer.GameObject.Name + CopySuffix, mirrorHead);
            copy.Layer = mirrorHead.GameObject.Layer;
            Matrix4x4.Decompose(renderer.Transform.LocalToWorldMatrix * toHead, out var scale, out var rotation, out var position);
            copy.Transform.LocalPosition = position;
            copy.Transform.LocalRotation = rotation;
            copy.Transform.LocalScale = scale;
            var drawn = copy.AddComponent<MeshRenderer>();
            drawn.Mesh = renderer.Mesh;
            drawn.SharedMaterials = renderer.SharedMaterials;
            if (part.neck is { } neck && renderer.GameObject.Name == SkinPart && renderer.SharedMaterials.Length > 0)
                neck.SharedMaterials = [renderer.SharedMaterials[0]];
        }
    }

    private const string CopySuffix = " (Hers)";

    /// <summary>Her part, or a part it hangs on up to her head, is one the mirror keeps its own of or leaves out.</summary>
    private static bool LeftOut(MakeupPart part, Transform partTransform, Transform head)
    {
        for (var t = partTransform; t is not null && t != head; t = t.Parent)
        {
            var name = t.GameObject.Name;
            if (Array.IndexOf(part.ownParts, name) >= 0 || Array.IndexOf(part.leftOutParts, name) >= 0)
                return true;
        }

        return false;
    }
}
