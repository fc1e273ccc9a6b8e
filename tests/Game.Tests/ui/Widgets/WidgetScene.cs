using System.Numerics;
using Engine.Core;
using Engine.Hosting;
using Engine.Rendering;
using Engine.UI;
using UI.Widgets;

namespace Game.Tests.UI;

/// <summary>
/// A headless world at 60 frames per second (540×960) with one root canvas scaled from 1080×1920 (half a pixel per
/// canvas unit), a main camera at the origin looking along +Z, and the widget templates.
/// </summary>
internal sealed class WidgetScene : IDisposable
{
    public const float FrameSeconds = 1f / 60f;

    public WidgetScene(InputScript? script = null)
    {
        World = new World(1) { RethrowComponentExceptions = true };
        World.Log.AddSink(Log);
        Backend = new HeadlessBackend(FrameSeconds, script);
        Host = new EngineHost(World, Backend);
        WidgetTemplates.Register(World.Templates);
        var canvasObject = World.CreateObject("Canvas");
        canvasObject.AddComponent<CanvasScaler>();
        Canvas = canvasObject.AddComponent<Canvas>();
        var cameraObject = World.CreateObject("Main Camera");
        cameraObject.Tag = "MainCamera";
        Camera = cameraObject.AddComponent<Camera>();
        Step();
    }

    public World World { get; }

    public HeadlessBackend Backend { get; }

    public EngineHost Host { get; }

    public CapturingLogSink Log { get; } = new();

    public Canvas Canvas { get; }

    public Camera Camera { get; }

    /// <summary>Screen pixel of a canvas point (canvas units from the centre).</summary>
    public static Vector2 ScreenOf(Vector2 canvasPoint) => canvasPoint * 0.5f + new Vector2(270f, 480f);

    public RectTransform Element(string name, Vector2 position, Vector2 size, RectTransform? parent = null)
    {
        var rect = (parent ?? Canvas.RectTransform).CreateChild(name);
        rect.AnchoredPosition = position;
        rect.SizeDelta = size;
        return rect;
    }

    public void Step(int frames = 1) => Host.Step(frames);

    /// <summary>Steps until the scripted clock has passed <paramref name="seconds"/>.</summary>
    public void StepUntil(double seconds) => Host.StepUntil(() => Backend.Now > seconds);

    /// <summary>Steps whole frames covering <paramref name="seconds"/>, plus one.</summary>
    public void StepSeconds(float seconds) => Step((int)MathF.Ceiling(seconds / FrameSeconds) + 1);

    public void Dispose() => Host.Dispose();
}
