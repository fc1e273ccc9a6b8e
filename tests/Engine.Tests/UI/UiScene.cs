using System.Numerics;
using Engine.Core;
using Engine.Hosting;
using Engine.UI;

namespace Engine.Tests.UI;

/// <summary>
/// A headless world at 540×960 with one root canvas scaled from the 1080×1920 reference (0.5 pixels per canvas
/// unit), plus helpers to build controls at canvas positions and to turn canvas points into screen pixels.
/// </summary>
internal sealed class UiScene : IDisposable
{
    public UiScene(InputScript? script = null)
    {
        Test = new TestWorld(script: script);
        Canvas = CreateCanvas("Canvas", 0);
    }

    public TestWorld Test { get; }

    public World World => Test.World;

    public Canvas Canvas { get; }

    public RectTransform Root => Canvas.RectTransform;

    /// <summary>Screen pixel of a canvas point (canvas units from the centre) on the 540×960 screen.</summary>
    public static Vector2 ScreenOf(Vector2 canvasPoint) => canvasPoint * 0.5f + new Vector2(270f, 480f);

    public Canvas CreateCanvas(string name, int sortingOrder)
    {
        var gameObject = World.CreateObject(name);
        gameObject.AddComponent<CanvasScaler>();
        var canvas = gameObject.AddComponent<Canvas>();
        canvas.SortingOrder = sortingOrder;
        return canvas;
    }

    /// <summary>A centred element of <paramref name="size"/> at <paramref name="position"/> (canvas units from the parent's centre).</summary>
    public static RectTransform Element(RectTransform parent, string name, Vector2 position, Vector2 size)
    {
        var rect = parent.CreateChild(name);
        rect.AnchoredPosition = position;
        rect.SizeDelta = size;
        return rect;
    }

    public static Image Panel(RectTransform parent, string name, Vector2 position, Vector2 size)
    {
        var image = Element(parent, name, position, size).GameObject.AddComponent<Image>();
        return image;
    }

    public static Button Button(RectTransform parent, string name, Vector2 position, Vector2 size, List<string>? clicks = null)
    {
        var button = Panel(parent, name, position, size).GameObject.AddComponent<Button>();
        if (clicks is not null)
            button.OnClick += () => clicks.Add(name);
        return button;
    }

    public void Step(int frames = 1) => Test.Step(frames);

    public void Dispose() => Test.Dispose();
}
