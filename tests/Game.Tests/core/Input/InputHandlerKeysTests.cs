/*
 * Feeds scripted keys and pointer presses through a headless host and reads the result from
 * InputHandler's static InputOn and MouseDirection. Script times are in seconds while the tests
 * advance in steps, so the step counts are chosen to stop between two scripted events. Because the
 * results are static, they are reset both before and after each test.
 */
using System.Numerics;
using Engine.Core;
using Engine.Hosting;
using Engine.Input;
using Infrastructure.Services.Input;

namespace Game.Tests.Core;

public sealed class InputHandlerKeysTests : IDisposable
{
    private readonly World _world = new();
    private readonly HeadlessBackend _backend = new();
    private readonly EngineHost _host;

    public InputHandlerKeysTests()
    {
        // Clears what earlier tests left in the static state, before the new handler is created.
        InputHandler.ResetShared();
        _world.CreateObject("Input Handler").AddComponent<InputHandler>();
        _host = new EngineHost(_world, _backend);
    }

    public void Dispose()
    {
        _host.Dispose();
        InputHandler.ResetShared();
    }

    /// <summary>
    /// The up keys expect a steer of 0: they make her run without turning, whereas the side keys do
    /// both.
    /// </summary>
    [Theory]
    [InlineData(KeyCode.LeftArrow, -InputHandler.KeySteer)]
    [InlineData(KeyCode.A, -InputHandler.KeySteer)]
    [InlineData(KeyCode.RightArrow, InputHandler.KeySteer)]
    [InlineData(KeyCode.D, InputHandler.KeySteer)]
    [InlineData(KeyCode.UpArrow, 0f)]
    [InlineData(KeyCode.W, 0f)]
    public void A_held_steering_key_runs_and_steers_like_a_drag_until_it_is_let_go(KeyCode key, float steer)
    {
        // The first ten steps end between key down and key up, and the next fifteen go past the
        // key up.
        _backend.Script = new InputScript().KeyDown(0.05f, key).KeyUp(0.3f, key);

        _host.Step(10);
        Assert.True(InputHandler.InputOn);
        Assert.Equal(new Vector2(steer, 0f), InputHandler.MouseDirection);

        _host.Step(15);
        Assert.False(InputHandler.InputOn);
        Assert.Equal(Vector2.Zero, InputHandler.MouseDirection);
    }

    [Fact]
    public void Remapped_keys_run_and_steer_and_the_old_ones_no_longer_do()
    {
        // Replaces the default keys, so LeftArrow no longer has a meaning here. It is pressed
        // first and never let go, so the later steer from L also shows that it doesn't count
        // against the new keys.
        _world.FindObjectOfType<InputHandler>()!.Bindings.Use(new KeyBindingsData { run = [KeyCode.K], steerLeft = [KeyCode.J], steerRight = [KeyCode.L] }, null);
        _backend.Script = new InputScript().KeyDown(0.05f, KeyCode.LeftArrow).KeyDown(0.2f, KeyCode.L);

        _host.Step(8);
        Assert.False(InputHandler.InputOn);
        _host.Step(10);
        Assert.True(InputHandler.InputOn);
        Assert.Equal(new Vector2(InputHandler.KeySteer, 0f), InputHandler.MouseDirection);
    }

    [Fact]
    public void A_pointer_press_takes_over_from_the_keys_and_left_with_right_cancels()
    {
        var centre = new Vector2(270f, 480f);
        // LeftArrow is held from 0.05 s to the end. The pointer is down from 0.3 to 0.6 s, and
        // RightArrow joins at 0.8 s; the four stops below fall into these four stretches.
        _backend.Script = new InputScript().KeyDown(0.05f, KeyCode.LeftArrow).Press(0.3f, centre).Release(0.6f)
            .KeyDown(0.8f, KeyCode.RightArrow);

        _host.Step(10);
        Assert.Equal(new Vector2(-InputHandler.KeySteer, 0f), InputHandler.MouseDirection);
        _host.Step(12);
        // A finger held still: running, and no steering from the key.
        Assert.True(InputHandler.InputOn);
        Assert.Equal(Vector2.Zero, InputHandler.MouseDirection);
        _host.Step(20);
        Assert.True(InputHandler.InputOn);
        // The pointer has been let go and the key is still down, so its steering returns without a
        // new key press.
        Assert.Equal(new Vector2(-InputHandler.KeySteer, 0f), InputHandler.MouseDirection);
        _host.Step(10);
        // Opposite keys cancel only the steering: -KeySteer and KeySteer add up to 0, while she
        // keeps running.
        Assert.True(InputHandler.InputOn);
        Assert.Equal(Vector2.Zero, InputHandler.MouseDirection);
    }
}
