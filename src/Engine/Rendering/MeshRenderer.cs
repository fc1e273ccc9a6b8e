using Engine.Core;
using Engine.Rendering.Meshes;

namespace Engine.Rendering;

/// <summary>
/// Draws a <see cref="Meshes.Mesh"/> at its object's transform: sub-mesh i with material i. Materials are shared
/// by default; <see cref="Material"/> and <see cref="Materials"/> hand out per-renderer copies made on first access,
/// while <see cref="SharedMaterial"/> and <see cref="SharedMaterials"/> read and replace the shared ones.
/// </summary>
public class MeshRenderer : Component
{
    private Material[] _materials = [];
    private bool _ownsMaterials;

    public Mesh? Mesh { get; set; }

    /// <summary>The first shared material; setting it replaces the whole list with this one material.</summary>
    public Material? SharedMaterial
    {
        get => _materials.Length > 0 ? _materials[0] : null;
        set
        {
            _materials = value is null ? [] : [value];
            _ownsMaterials = false;
        }
    }

    /// <summary>A copy of the material list; assign to replace the shared materials.</summary>
    public Material[] SharedMaterials
    {
        get => [.. _materials];
        set
        {
            _materials = [.. value];
            _ownsMaterials = false;
        }
    }

    /// <summary>
    /// This renderer's own first material: the shared ones are copied the first time any instance is asked for.
    /// Assigning makes the given material this renderer's own (it is not copied again).
    /// </summary>
    public Material? Material
    {
        get
        {
            EnsureInstances();
            return SharedMaterial;
        }
        set
        {
            SharedMaterial = value;
            _ownsMaterials = true;
        }
    }

    /// <summary>This renderer's own materials (copies of the shared ones made on first access); assigned ones are kept as they are.</summary>
    public Material[] Materials
    {
        get
        {
            EnsureInstances();
            return SharedMaterials;
        }
        set
        {
            SharedMaterials = value;
            _ownsMaterials = true;
        }
    }

    /// <summary>Number of material slots.</summary>
    public int MaterialCount => _materials.Length;

    /// <summary>The material drawn in slot <paramref name="index"/> (shared or instance, whichever is in use).</summary>
    public Material GetMaterial(int index) => _materials[index];

    /// <summary>Replaces one slot without copying anything.</summary>
    public void SetSharedMaterial(int index, Material material) => _materials[index] = material;

    /// <summary>True when there is something to draw: enabled, active, with a mesh and at least one material.</summary>
    public bool Visible => IsActiveAndEnabled && Mesh is not null && _materials.Length > 0;

    /// <summary>Sorting offset among transparent renderers at the same distance; higher draws later.</summary>
    public int SortingOrder { get; set; }

    protected internal override void OnEnable() => RenderRegistry.Of(World).Add(this);

    protected internal override void OnDisable() => RenderRegistry.Of(World).Remove(this);

    private void EnsureInstances()
    {
        if (_ownsMaterials)
            return;
        for (var i = 0; i < _materials.Length; i++)
            _materials[i] = _materials[i].Clone();
        _ownsMaterials = true;
    }
}
