using System.Numerics;
using Engine.Core;
using Engine.Hosting;
using Engine.UI;
using Module.CheatMenu;

namespace Game.Tests.CheatPanel;

/// <summary>
/// A headless world at 60 frames per second (540×960 screen, so one canvas unit is half a pixel) with the cheat panel
/// created through <see cref="CheatsManager"/> for <see cref="Content"/>, one frame already run.
/// </summary>
internal sealed class CheatPanelFixture : IDisposable
{
    public CheatPanelFixture(Func<World, CheatContent>? content = null, Action<World>? prepare = null)
    {
        World = new World(1) { RethrowComponentExceptions = true };
        World.Log.AddSink(Log);
        Host = new EngineHost(World, Backend);
        prepare?.Invoke(World);
        Content = content?.Invoke(World) ?? new CheatContent(World);
        CheatsManager.Initialize(World, Content);
        Step();
    }

    public World World { get; }

    public HeadlessBackend Backend { get; } = new();

    public EngineHost Host { get; }

    public CapturingLogSink Log { get; } = new();

    public CheatContent Content { get; }

    public CheatMenuCanvas Panel => CheatsManager.CheatPanel ?? throw new InvalidOperationException("No cheat panel was created.");

    public List<string> Warnings => [.. Log.Messages(LogLevel.Warning)];

    public void Step(int frames = 1) => Host.Step(frames);

    /// <summary>Backend time <paramref name="delay"/> seconds after the last frame, for scheduling input.</summary>
    public float At(float delay = 0.01f) => (float)Backend.Now + delay;

    /// <summary>Plays <paramref name="script"/> for <paramref name="frames"/> frames.</summary>
    public void Play(InputScript script, int frames = 20)
    {
        Backend.Script = script;
        Step(frames);
    }

    /// <summary>Presses and releases over the middle of <paramref name="element"/>.</summary>
    public void Click(Component element) => Play(new InputScript().Click(At(), ScreenCentre(element)));

    public T Widget<T>(Index index) where T : Widget => Assert.IsType<T>(Panel.widgets[index]);

    public static Vector2 ScreenCentre(Component element) => RectOf(element).ScreenRect().Center;

    public static RectTransform RectOf(Component element) => element.GameObject.GetComponent<RectTransform>()!;

    public void Dispose()
    {
        CheatsManager.Deinitialize();
        Host.Dispose();
    }
}
