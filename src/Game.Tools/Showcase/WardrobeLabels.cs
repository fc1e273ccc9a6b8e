/*
 * Keeps a list of world positions with names and, while enabled, draws each name as screen text.
 * Positions are projected again on every Draw, so the names follow the main camera; without one,
 * nothing is drawn.
 */
using System.Numerics;
using Engine.Core;
using Engine.Rendering;
using UI.Style;

namespace Game.Tools.Showcase;

/// <summary>The outfit's name under each runner of the wardrobe grid, in the theme label style (white, outlined).</summary>
internal sealed class WardrobeLabels : Component, IUiDrawSource
{
    private readonly List<(Vector3 At, string Name)> _labels = [];

    public int SortingOrder => 0;

    public void Add(Vector3 at, string name) => _labels.Add((at, name));

    public void Draw(UiDrawList list)
    {
        if (Camera.Main(World) is not { } camera)
            return;
        var scale = World.Screen.Height / 1900f;
        foreach (var (at, name) in _labels)
        {
            var point = camera.WorldToScreenPoint(at, World.Screen);
            ref var c = ref list.Add(UiDrawKind.Text);
            // The box is centred across the point but reaches 26 below and 18 above it. Sizes
            // scale with screen height, so at 1900 high they are used as written.
            c.Rect = new Rect(point.X - 130f * scale, point.Y - 26f * scale, 260f * scale, 44f * scale);
            c.Text = name;
            c.FontSize = 30f * scale;
            c.Color = Color.White;
            c.Alignment = TextAnchor.MiddleCenter;
            c.OutlineWidth = 4f * scale;
            c.OutlineColor = UiPalette.Magenta;
        }
    }

    protected override void OnEnable() => UiDrawSources.Of(World).Add(this);

    protected override void OnDisable() => UiDrawSources.Of(World).Remove(this);
}
