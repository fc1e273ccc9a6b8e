using System.Numerics;
using Engine.Core;
using Engine.Hosting;
using Engine.UI;
using Module.Ui;

namespace Game.Tests.UI;

/// <summary>
/// A headless world at 60 frames per second (540×960) with the module's templates, test screens "A", "B" and
/// "MainMenu", a scene event system and the screen manager, and a capturing log.
/// </summary>
internal sealed class ScreenScene : IDisposable
{
    public const float FrameSeconds = 1f / 60f;

    /// <summary>Screen pixel of the screen's centre, where every test screen has its button.</summary>
    public static readonly Vector2 Centre = new(270f, 480f);

    private UiScreenManager? _manager;

    public ScreenScene(InputScript? script = null, bool withEventSystem = true, bool withManager = true)
    {
        World = new World(1) { RethrowComponentExceptions = true };
        World.Log.AddSink(Log);
        Backend = new HeadlessBackend(FrameSeconds, script);
        Host = new EngineHost(World, Backend);
        ModuleUiTemplates.Register(World.Templates);
        Storage = TestScreen.Register(World.Templates, "A", "B", ModuleScreenKey.MainMenu);
        if (withEventSystem)
            World.Templates.Instantiate(ModuleUiTemplates.EventSystem);
        if (withManager)
            CreateManager();
    }

    public World World { get; }

    public HeadlessBackend Backend { get; }

    public EngineHost Host { get; }

    public CapturingLogSink Log { get; } = new();

    public ViewsStorage Storage { get; }

    /// <summary>The first manager made (null when the scene was made without one).</summary>
    public UiScreenManager Manager => _manager!;

    public bool InputBlocked => EventSystem.Of(World).IsBlocked;

    /// <summary>Builds a manager from its template; a duplicate has destroyed itself by the time this returns.</summary>
    public GameObject CreateManager()
    {
        var root = World.Templates.Instantiate(ModuleUiTemplates.ScreenManager);
        if (root.GetComponent<UiScreenManager>() is { } manager)
        {
            manager.viewsStorage ??= Storage;
            _manager ??= manager;
        }

        return root;
    }

    public TestScreen Show(string key, object? data = null) => (TestScreen)Manager.ShowScreen(key, data)!;

    public void Step(int frames = 1) => Host.Step(frames);

    /// <summary>Steps until <paramref name="condition"/> holds; fails after <paramref name="maxFrames"/>.</summary>
    public void StepUntil(Func<bool> condition, int maxFrames = 120) =>
        Assert.True(Host.StepUntil(condition, maxFrames), $"condition not met within {maxFrames} frames");

    public void Dispose()
    {
        foreach (var manager in World.FindObjectsOfType<UiScreenManager>(includeInactive: true))
            World.DestroyImmediate(manager.GameObject);
        Host.Dispose();
    }
}
