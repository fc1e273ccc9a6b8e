using System.Numerics;
using Content;
using Engine.Core;
using Engine.Hosting;
using Engine.Input;
using Engine.Splines;
using Infrastructure;
using Infrastructure.States;

namespace Game.Bench;

/// <summary>
/// The real game in level 1 with the player running: booted from "Init", the guide closed and the level started
/// by keys, then the pointer held down for good. Her follower is sent back near the start of the path before it
/// ends, so every measured frame is a frame of running (movement, steering, the run clip, the follow camera,
/// contacts) rather than the finish.
/// </summary>
internal sealed class PlayerRunScenario : IBenchScenario
{
    public string Name => "player-run";

    public EngineHost Build()
    {
        var world = new World(seed: 7);
        GameContent.Register(world);
        world.Scenes.LoadSceneAsync(BootstrapState.Initial);
        var script = new InputScript().Tap(3.2f, KeyCode.Escape).Tap(4f, KeyCode.Space).Press(4.5f, new Vector2(270f, 480f));
        var host = new EngineHost(world, new HeadlessBackend(script: script));
        host.Step(330);
        var player = GameSceneControl.Instance?.Player ?? throw new InvalidOperationException("Level 1 has no player.");
        player.GameObject.AddComponent<KeepRunning>();
        host.Step(120);
        if (player.GetComponent<Runner.Player.PlayerMovement>() is not { IsMoving: true })
            throw new InvalidOperationException("The player is not running in level 1.");
        return host;
    }

    /// <summary>Moves the follower back to the start of the path before she reaches its end.</summary>
    private sealed class KeepRunning : Component
    {
        private PathFollower? _follower;

        protected internal override void Start() => _follower = GetComponent<PathFollower>();

        protected internal override void Update()
        {
            if (_follower is { Percent: > 0.9 })
                _follower.SetPercent(0.05);
        }
    }
}
