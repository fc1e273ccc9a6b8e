using Engine.Core;
using Engine.UI;

namespace Module.Ui;

/// <summary>Fits its rectangle to the device's safe area when created, so content stays clear of cut-outs.</summary>
public sealed class SafeArea : Component
{
    private RectTransform? _safeArea;

    protected override void Awake()
    {
        _safeArea = GetComponent<RectTransform>() ?? GameObject.AddComponent<RectTransform>();
        var screen = World.Screen;
        var area = screen.SafeArea;
        var size = new System.Numerics.Vector2(screen.Width, screen.Height);
        _safeArea.AnchorMin = area.Min / size;
        _safeArea.AnchorMax = area.Max / size;
    }
}
