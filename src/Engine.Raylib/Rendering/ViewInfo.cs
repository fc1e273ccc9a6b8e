using System.Numerics;
using Engine.Core;
using Engine.Rendering;

namespace Engine.Raylib.Rendering;

/// <summary>
/// A camera's view for one frame: left-handed view and projection (camera +Z forward maps into the screen with
/// +X to the right, so nothing is mirrored), their product, the frustum planes and the billboard axes.
/// </summary>
internal readonly struct ViewInfo
{
    private readonly Vector4 _left;
    private readonly Vector4 _right;
    private readonly Vector4 _bottom;
    private readonly Vector4 _top;
    private readonly Vector4 _near;
    private readonly Vector4 _far;

    public ViewInfo(Camera camera, float aspect)
    {
        var transform = camera.Transform;
        CameraPosition = transform.Position;
        var rotation = transform.Rotation;
        View = Matrix4x4.CreateTranslation(-CameraPosition) * Matrix4x4.CreateFromQuaternion(Quaternion.Conjugate(rotation));
        Projection = Perspective(camera.FieldOfView, aspect, camera.NearClip, camera.FarClip);
        ViewProjection = View * Projection;
        Right = Vector3.Transform(Vector3.UnitX, rotation);
        Up = Vector3.Transform(Vector3.UnitY, rotation);
        Forward = Vector3.Transform(Vector3.UnitZ, rotation);
        FieldOfView = camera.FieldOfView;

        // Clip-space rows of the row-vector matrix are its columns.
        var m = ViewProjection;
        var c1 = new Vector4(m.M11, m.M21, m.M31, m.M41);
        var c2 = new Vector4(m.M12, m.M22, m.M32, m.M42);
        var c3 = new Vector4(m.M13, m.M23, m.M33, m.M43);
        var c4 = new Vector4(m.M14, m.M24, m.M34, m.M44);
        _left = Normalize(c4 + c1);
        _right = Normalize(c4 - c1);
        _bottom = Normalize(c4 + c2);
        _top = Normalize(c4 - c2);
        _near = Normalize(c4 + c3);
        _far = Normalize(c4 - c3);
    }

    public Matrix4x4 View { get; }

    public Matrix4x4 Projection { get; }

    public Matrix4x4 ViewProjection { get; }

    public Vector3 CameraPosition { get; }

    public Vector3 Right { get; }

    public Vector3 Up { get; }

    public Vector3 Forward { get; }

    public float FieldOfView { get; }

    /// <summary>Row-vector perspective for a left-handed view: depth −1 at the near plane, +1 at the far one.</summary>
    public static Matrix4x4 Perspective(float fieldOfViewDegrees, float aspect, float near, float far)
    {
        var f = 1f / MathF.Tan(fieldOfViewDegrees * MathUtil.Deg2Rad * 0.5f);
        return new Matrix4x4(
            f / aspect, 0f, 0f, 0f,
            0f, f, 0f, 0f,
            0f, 0f, (far + near) / (far - near), 1f,
            0f, 0f, -2f * far * near / (far - near), 0f);
    }

    /// <summary>Pixels on screen per world unit at one unit of depth, for a window <paramref name="height"/> pixels tall.</summary>
    public float FocalPixels(int height) => height * 0.5f / MathF.Tan(FieldOfView * MathUtil.Deg2Rad * 0.5f);

    /// <summary>False when a sphere lies wholly outside the view.</summary>
    public bool Sees(Vector3 center, float radius) =>
        Inside(_left, center, radius) && Inside(_right, center, radius) && Inside(_bottom, center, radius)
        && Inside(_top, center, radius) && Inside(_near, center, radius) && Inside(_far, center, radius);

    private static bool Inside(Vector4 plane, Vector3 center, float radius) =>
        plane.X * center.X + plane.Y * center.Y + plane.Z * center.Z + plane.W >= -radius;

    private static Vector4 Normalize(Vector4 plane)
    {
        var length = new Vector3(plane.X, plane.Y, plane.Z).Length();
        return length > 0f ? plane / length : plane;
    }
}
