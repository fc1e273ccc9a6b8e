using System.Numerics;
using Engine.Core;
using Engine.UI;

namespace UI.Widgets;

/// <summary>
/// A label of a 3D object (a home marker's name and price) on its own canvas, kept over the object's screen point.
/// Canvas units are not world units, so the canvas leaves the object's hierarchy on creation; it shows and hides
/// with the object and goes with it.
/// </summary>
public class WorldLabel : Component
{
    /// <summary>A root canvas built with the object; it is moved out to the scene root.</summary>
    public Canvas? canvas;

    /// <summary>The panel placed over the object.</summary>
    public RectTransform? label;

    /// <summary>World offset of the anchored point from the object's position.</summary>
    public Vector3 offset = new(0f, 0.6f, 0f);

    protected override void Awake() => canvas?.Transform.SetParent(null, worldPositionStays: false);

    protected override void OnEnable()
    {
        if (canvas is { IsDestroyed: false })
            canvas.GameObject.SetActive(true);
    }

    protected override void OnDisable()
    {
        if (canvas is { IsDestroyed: false })
            canvas.GameObject.SetActive(false);
    }

    protected override void OnDestroy()
    {
        if (canvas is not null)
            World.Destroy(canvas.GameObject);
    }

    /// <summary>Hides every label of <paramref name="world"/> while <paramref name="hidden"/> (a screen with 3D previews is up).</summary>
    public static void HideAll(World world, bool hidden) => world.Systems.GetOrAdd(static () => new Visibility()).Hidden = hidden;

    protected override void LateUpdate()
    {
        if (canvas is null || label is null)
            return;
        var point = World.Systems.GetOrAdd(static () => new Visibility()).Hidden ? null : canvas.WorldToCanvasPoint(Transform.Position + offset);
        label.GameObject.SetActive(point is not null);
        if (point is { } p)
            label.Transform.Position = new Vector3(p, 0f);
    }

    private sealed class Visibility
    {
        public bool Hidden;
    }
}
