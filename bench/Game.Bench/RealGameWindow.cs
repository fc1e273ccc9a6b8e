using System.Numerics;
using Content;
using Engine.Core;
using Engine.Hosting;
using Engine.Raylib;
using Engine.Storage;
using Infrastructure.States;

namespace Game.Bench;

/// <summary>
/// The real game in its desktop window at 540×960 with a fresh player (a new data directory each time), driven by
/// an input script at a fixed 1/60 s step: what a player sees, frame for frame, without the frame cap. With
/// <see cref="FrameCap"/> it runs on the clock with the game's own frame cap instead, as a player's window does.
/// </summary>
internal static class RealGameWindow
{
    public const int Height = 960;

    /// <summary>Run on real time under the game's frame cap (60 per second) rather than as fast as it can.</summary>
    public static bool FrameCap { get; set; }

    /// <summary>Lets the window keep a picture of what stands still in its 3D view (the game's default).</summary>
    public static bool StillBackdrop { get; set; } = true;

    /// <summary>A point given in window pixels from the top-left, as a player would read it off a screenshot.</summary>
    public static Vector2 At(float x, float yFromTop) => new(x, Height - yFromTop);

    public static EngineHost Build(InputScript script, params (float Time, Vector2 Position)[] pointer) =>
        Build(Backend(), script, pointer);

    /// <summary>The desktop window as the bench runs it.</summary>
    public static RaylibBackend Backend() =>
        new(new RaylibBackendOptions { FixedStep = FrameCap ? null : 1f / 60f, Audio = false, Width = 540, Height = Height, StillBackdrop = StillBackdrop });

    /// <summary>The same game on another backend (the headless one shows what the game itself costs).</summary>
    public static EngineHost Build(IBackend backend, InputScript script, params (float Time, Vector2 Position)[] pointer)
    {
        var directory = Path.Combine(Path.GetTempPath(), "runway-rush-bench-" + Guid.NewGuid().ToString("N"));
        Directory.CreateDirectory(directory);
        var world = new World(seed: 7);
        world.Preferences = PreferenceStore.Open(DataDirectory.PreferencesPath(directory), world.Log);
        GameContent.Register(world);
        world.Scenes.LoadSceneAsync(BootstrapState.Initial);
        return new EngineHost(world, new ScriptedWindowBackend(backend, script, pointer));
    }
}
