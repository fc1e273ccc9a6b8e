using System.Numerics;
using Engine.Core;

namespace Engine.Rendering;

/// <summary>
/// A perspective camera at its object's pose, looking along the object's forward axis. The world's main camera
/// draws the 3D view; a camera with <see cref="IsUiCamera"/> draws the objects on the "UI" layer after it.
/// </summary>
public sealed class Camera : Component
{
    /// <summary>Vertical field of view in degrees.</summary>
    public float FieldOfView { get; set; } = 60f;

    public float NearClip { get; set; } = 0.3f;

    public float FarClip { get; set; } = 1000f;

    /// <summary>Layers this camera draws, as a bit mask.</summary>
    public int CullingMask { get; set; } = ~0;

    /// <summary>Draws after the main camera over the whole screen without clearing it (3D previews in screens).</summary>
    public bool IsUiCamera { get; set; }

    /// <summary>Cameras draw in ascending depth.</summary>
    public float Depth { get; set; }

    public Color BackgroundColor { get; set; } = new(0.49f, 0.78f, 1f);

    /// <summary>The world's main camera: the first enabled non-UI camera tagged "MainCamera", else the first enabled non-UI one.</summary>
    public static Camera? Main(World world)
    {
        Camera? first = null;
        var cameras = RenderRegistry.Of(world).Cameras;
        for (var i = 0; i < cameras.Count; i++)
        {
            var camera = cameras[i];
            if (camera.IsUiCamera)
                continue;
            if (camera.CompareTag("MainCamera"))
                return camera;
            first ??= camera;
        }

        return first;
    }

    /// <summary>The enabled camera with <see cref="IsUiCamera"/> set, or null.</summary>
    public static Camera? Ui(World world)
    {
        var cameras = RenderRegistry.Of(world).Cameras;
        for (var i = 0; i < cameras.Count; i++)
        {
            if (cameras[i].IsUiCamera)
                return cameras[i];
        }

        return null;
    }

    protected internal override void OnEnable() => RenderRegistry.Of(World).Add(this);

    protected internal override void OnDisable() => RenderRegistry.Of(World).Remove(this);

    /// <summary>Projects a world point to screen pixels (origin bottom-left); Z is the distance in front of the camera.</summary>
    public Vector3 WorldToScreenPoint(Vector3 world, Screen screen)
    {
        var local = Transform.InverseTransformPoint(world);
        var depth = local.Z;
        if (MathF.Abs(depth) < 1e-6f)
            depth = 1e-6f;
        var tanHalf = MathF.Tan(FieldOfView * MathUtil.Deg2Rad * 0.5f);
        var aspect = (float)screen.Width / screen.Height;
        var ndcX = local.X / (depth * tanHalf * aspect);
        var ndcY = local.Y / (depth * tanHalf);
        return new Vector3((ndcX * 0.5f + 0.5f) * screen.Width, (ndcY * 0.5f + 0.5f) * screen.Height, local.Z);
    }

    /// <summary>The world-space ray from the camera through a screen pixel (origin bottom-left).</summary>
    public (Vector3 Origin, Vector3 Direction) ScreenPointToRay(System.Numerics.Vector2 pixel, Screen screen)
    {
        var tanHalf = MathF.Tan(FieldOfView * MathUtil.Deg2Rad * 0.5f);
        var aspect = (float)screen.Width / screen.Height;
        var ndcX = pixel.X / screen.Width * 2f - 1f;
        var ndcY = pixel.Y / screen.Height * 2f - 1f;
        var local = new Vector3(ndcX * tanHalf * aspect, ndcY * tanHalf, 1f);
        return (Transform.Position, Vector3.Normalize(Transform.TransformDirection(local)));
    }
}
