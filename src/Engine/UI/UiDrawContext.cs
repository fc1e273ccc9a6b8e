using System.Numerics;
using Engine.Core;
using Engine.Rendering;

namespace Engine.UI;

/// <summary>
/// Where and how strongly a graphic is drawn this frame: the map from its local space (canvas units, origin at
/// its pivot) to screen pixels, and the opacity multiplied down from its canvas groups.
/// </summary>
public readonly struct UiDrawContext(Matrix3x2 localToScreen, float alpha)
{
    public Matrix3x2 LocalToScreen { get; } = localToScreen;

    /// <summary>Product of the canvas groups' alphas above the graphic, 0..1.</summary>
    public float Alpha { get; } = alpha;

    /// <summary>Screen pixels per local unit along the object's own x axis.</summary>
    public float ScaleX => new Vector2(LocalToScreen.M11, LocalToScreen.M12).Length();

    /// <summary>Screen pixels per local unit along the object's own y axis.</summary>
    public float ScaleY => new Vector2(LocalToScreen.M21, LocalToScreen.M22).Length();

    /// <summary>The smaller of the two scales, for radii and line widths.</summary>
    public float MinScale => MathF.Min(ScaleX, ScaleY);

    /// <summary>Counter-clockwise rotation of the object on screen, in degrees.</summary>
    public float Rotation => MathF.Atan2(LocalToScreen.M12, LocalToScreen.M11) * MathUtil.Rad2Deg;

    /// <summary>The screen position of the local origin (the pivot).</summary>
    public Vector2 Origin => new(LocalToScreen.M31, LocalToScreen.M32);

    /// <summary>Multiplies a colour's alpha by <see cref="Alpha"/>.</summary>
    public Color Fade(Color color) => color with { A = color.A * Alpha };

    /// <summary>Fills the rectangle, rotation and pivot of a command from a local rectangle.</summary>
    public void Place(ref UiDrawCommand command, Rect local)
    {
        var origin = Origin;
        var sx = ScaleX;
        var sy = ScaleY;
        command.Rect = new Rect(origin.X + local.X * sx, origin.Y + local.Y * sy, local.Width * sx, local.Height * sy);
        command.Pivot = origin;
        var rotation = Rotation;
        command.Rotation = MathF.Abs(rotation) < 1e-4f ? 0f : rotation;
    }

    /// <summary>The screen-space bounds of a local rectangle.</summary>
    public Rect Bounds(Rect local) => Bounds(LocalToScreen, local);

    internal static Rect Bounds(in Matrix3x2 m, Rect local)
    {
        var a = Vector2.Transform(new Vector2(local.X, local.Y), m);
        var b = Vector2.Transform(new Vector2(local.X, local.YMax), m);
        var c = Vector2.Transform(new Vector2(local.XMax, local.YMax), m);
        var d = Vector2.Transform(new Vector2(local.XMax, local.Y), m);
        var min = Vector2.Min(Vector2.Min(a, b), Vector2.Min(c, d));
        var max = Vector2.Max(Vector2.Max(a, b), Vector2.Max(c, d));
        return Rect.FromMinMax(min, max);
    }
}
