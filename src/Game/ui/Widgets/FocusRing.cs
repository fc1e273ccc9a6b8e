using System.Numerics;
using Engine.Core;
using Engine.UI;
using UI.Style;

namespace UI.Widgets;

/// <summary>
/// A yellow frame round the control the keys or a pad have the focus on, drawn over every screen while the focus shows
/// (see <see cref="EventSystem.ShowsFocus"/>). One lives for the whole run, on a canvas of its own above the screens.
/// </summary>
public class FocusRing : Component
{
    public const int SortingOrder = 30000;
    public const float Thickness = 7f;
    public const float Gap = 6f;

    /// <summary>The four sides: bottom, top, left, right.</summary>
    public Image[] sides = [];

    private Canvas? _canvas;
    private Rect _placed;

    /// <summary>Whether the ring is drawn now.</summary>
    public bool IsShown => sides.Length > 0 && sides[0].GameObject.ActiveSelf;

    /// <summary>Makes the run's ring, kept across scene loads.</summary>
    public static FocusRing Create(World world)
    {
        var root = world.CreateObject("FocusRing");
        root.Layer = UiLayers.Ui;
        world.Scenes.DontDestroyOnLoad(root);
        var canvas = root.AddComponent<Canvas>();
        canvas.SortingOrder = SortingOrder;
        canvas.Navigable = false;
        canvas.ScaleFactor = 1f;
        var sides = new Image[4];
        for (var i = 0; i < sides.Length; i++)
        {
            var side = canvas.RectTransform.CreateChild("Side " + i);
            var image = side.GameObject.AddComponent<Image>();
            image.Color = UiPalette.Yellow;
            image.CornerRadius = Thickness * 0.5f;
            image.RaycastTarget = false;
            var edge = side.GameObject.AddComponent<Shadow>();
            edge.EffectColor = UiPalette.Ink.WithAlpha(0.6f);
            edge.EffectDistance = Vector2.Zero;
            edge.Spread = 2f;
            edge.Softness = 3f;
            side.GameObject.SetActive(false);
            sides[i] = image;
        }

        return root.AddComponent(new FocusRing { sides = sides });
    }

    protected override void Awake() => _canvas = GetComponent<Canvas>();

    protected override void LateUpdate()
    {
        var events = EventSystem.Of(World);
        var shown = events.ShowsFocus && events.Focused is { } focused;
        foreach (var side in sides)
        {
            if (side.GameObject.ActiveSelf != shown)
                side.GameObject.SetActive(shown);
        }

        if (!shown)
            _placed = default;

        if (!shown || _canvas is null)
            return;
        var screen = events.Focused!.RectTransform.ScreenRect();
        if (screen == _placed)
            return;
        _placed = screen;
        var min = _canvas.ScreenToCanvasPoint(screen.Min) - new Vector2(Gap + Thickness);
        var max = _canvas.ScreenToCanvasPoint(screen.Max) + new Vector2(Gap + Thickness);
        Place(sides[0], new Vector2(min.X, min.Y), new Vector2(max.X, min.Y + Thickness));
        Place(sides[1], new Vector2(min.X, max.Y - Thickness), new Vector2(max.X, max.Y));
        Place(sides[2], new Vector2(min.X, min.Y), new Vector2(min.X + Thickness, max.Y));
        Place(sides[3], new Vector2(max.X - Thickness, min.Y), new Vector2(max.X, max.Y));
    }

    private static void Place(Image side, Vector2 min, Vector2 max)
    {
        var rect = side.RectTransform;
        rect.AnchorMin = rect.AnchorMax = new Vector2(0.5f);
        rect.Pivot = new Vector2(0.5f);
        rect.SizeDelta = max - min;
        rect.AnchoredPosition = (min + max) * 0.5f;
    }
}
