using Engine.Core;
using Engine.Rendering;

namespace Entities.Clothes;

/// <summary>
/// The root of a worn model. Its skinned parts are bent by bones of the model's own copy of the skeleton, and its rigid
/// parts hang under them; binding gives each skinned part the runner's bones of the same names and moves each rigid
/// part under the runner's bone of the same name, keeping its local placement, so it moves, bends, grows and shrinks
/// with her. The model's skeleton copy is destroyed once bound.
/// </summary>
public class SkinItem : Component
{
    /// <summary>Authored flag kept with the model; nothing reads it.</summary>
    public bool regularRoot = true;
    public Transform? skelet;
    public List<SkinnedMeshRenderer> skinRenderers = [];
    public List<MeshRenderer> meshRenderers = [];
    public List<GameObject> simpleObjects = [];

    private readonly List<MeshRenderer> _simpleObjRenderers = [];
    private bool _collected;

    public MeshRenderer[] Renderers
    {
        get
        {
            CollectSimpleRenderers();
            return [.. skinRenderers, .. meshRenderers, .. _simpleObjRenderers];
        }
    }

    protected override void Start() => CollectSimpleRenderers();

    public virtual void Setup(Transform root)
    {
        foreach (var part in skinRenderers)
            BindSkin(part, root);
        foreach (var part in meshRenderers)
            Bind(part.Transform, root);
        foreach (var part in simpleObjects)
            Bind(part.Transform, root);
        if (skelet is not null)
        {
            World.Destroy(skelet.GameObject);
            skelet = null;
        }
    }

    /// <summary>Destroys every part (they no longer hang under the item) and the item itself.</summary>
    public virtual void DestroyItems()
    {
        foreach (var part in skinRenderers)
            World.Destroy(part.GameObject);
        foreach (var part in meshRenderers)
            World.Destroy(part.GameObject);
        foreach (var part in simpleObjects)
            World.Destroy(part);
        World.Destroy(GameObject);
    }

    /// <summary>The first transform under <paramref name="root"/> (root included, depth first) with that name.</summary>
    public static Transform? FindBone(Transform root, string name, string? tag = null)
    {
        if (root.GameObject.Name == name && (tag is null || root.GameObject.Tag == tag))
            return root;
        for (var i = 0; i < root.ChildCount; i++)
        {
            if (FindBone(root.GetChild(i), name, tag) is { } found)
                return found;
        }

        return null;
    }

    /// <summary>
    /// The runner's bones in place of the model's, slot by slot by name (a slot with no such bone stays empty); the part
    /// then hangs under the item, as the skeleton copy it was bent by goes.
    /// </summary>
    private void BindSkin(SkinnedMeshRenderer part, Transform root)
    {
        var bones = part.Bones;
        for (var i = 0; i < bones.Length; i++)
        {
            if (bones[i] is { } bone)
                bones[i] = FindBone(root, bone.GameObject.Name);
        }

        part.RootBone = root;
        part.Bones = bones;
        part.Transform.SetParent(Transform, worldPositionStays: false);
    }

    private static void Bind(Transform part, Transform root)
    {
        var position = part.LocalPosition;
        var rotation = part.LocalRotation;
        var scale = part.LocalScale;
        var bone = part.Parent is { } parent ? FindBone(root, parent.GameObject.Name) : null;
        part.SetParent(bone, worldPositionStays: false);
        part.LocalPosition = position;
        part.LocalRotation = rotation;
        part.LocalScale = scale;
    }

    private void CollectSimpleRenderers()
    {
        if (_collected)
            return;
        _collected = true;
        foreach (var simple in simpleObjects)
            _simpleObjRenderers.AddRange(simple.GetComponentsInChildren<MeshRenderer>(includeInactive: true));
    }
}
