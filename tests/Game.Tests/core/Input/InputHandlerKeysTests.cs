/*
 * Feeds InputHandler scripted keys, pointer presses and pad input, and reads the outcome from its
 * static InputOn and MouseDirection. Each test gives the headless backend a script timed in
 * seconds and steps the host to a moment between two script events before asserting, so step
 * counts and script times have to be changed together. Because the results are static, the shared
 * state is reset both before and after each test.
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
        // Comes before the handler is created, so that it does not start from what an earlier test
        // left in the statics.
        InputHandler.ResetShared();
        _world.CreateObject("Input Handler").AddComponent<InputHandler>();
        _host = new EngineHost(_world, _backend);
    }

    public void Dispose()
    {
        // The host goes first and the reset last, so that whatever the shutdown touches in the
        // shared state is cleared as well.
        _host.Dispose();
        InputHandler.ResetShared();
    }

    /// <summary>
    /// Left and right keys run and steer at once; the up keys only run, hence a steer of 0 with
    /// InputOn still true.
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
        // Ten steps land between the key going down and coming up, fifteen more land after it has
        // come up.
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
        _world.FindObjectOfType<InputHandler>()!.Bindings.Use(new KeyBindingsData { run = [KeyCode.K], steerLeft = [KeyCode.J], steerRight = [KeyCode.L] }, null);
        // The left arrow is never let go. After L goes down the steer is the full KeySteer; if the
        // old key still counted, the two would cancel to zero.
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
        // The left arrow stays down throughout. That is why steering to the left returns once the
        // finger lifts, and why the right arrow at the end meets a key to cancel.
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
        Assert.Equal(new Vector2(-InputHandler.KeySteer, 0f), InputHandler.MouseDirection);
        // Left and right are now both held: -KeySteer and +KeySteer add up to zero, but the runner
        // keeps running.
        _host.Step(10);
        Assert.True(InputHandler.InputOn);
        Assert.Equal(Vector2.Zero, InputHandler.MouseDirection);
    }

    [Theory]
    // The run buttons and the D-pad run as the keys do; the stick only steers, by its deflection past the dead zone.
    [InlineData(PadButton.A, 0f, 0f, true, 0f)]
    [InlineData(PadButton.RightTrigger, 0f, 0f, true, 0f)]
    [InlineData(PadButton.DPadLeft, 0f, 0f, true, -InputHandler.KeySteer)]
    [InlineData(PadButton.None, 1f, 0f, false, InputHandler.StickSteer)]
    [InlineData(PadButton.None, GamepadState.DeadZone * 0.5f, 0f, false, 0f)]
    [InlineData(PadButton.A, -1f, 0f, true, -InputHandler.StickSteer)]
    public void A_pad_runs_with_its_run_buttons_and_steers_with_the_stick_or_the_d_pad(PadButton button, float stickX, float stickY, bool runs, float steer)
    {
        // The pad is connected shortly before its first input, and the stick is set in every case,
        // at zero where the case is about a button.
        var script = new InputScript().Pad(0.02f, connected: true).PadStick(0.05f, new Vector2(stickX, stickY));
        // The trigger is analogue and is pulled through its own call with a value of 1. None adds
        // no button, which leaves the stick alone.
        if (button is PadButton.RightTrigger)
            script.PadTrigger(0.05f, 1f);
        else if (button is not PadButton.None)
            script.PadDown(0.05f, button);
        // The pad goes away without any release in the script, so letting go has to follow from
        // the disconnection itself.
        _backend.Script = script.Pad(0.5f, connected: false);

        _host.Step(10);
        Assert.Equal(runs, InputHandler.InputOn);
        Assert.Equal(steer, InputHandler.MouseDirection.X, 3);

        // Pulled out, the pad lets everything go.
        _host.Step(30);
        Assert.False(InputHandler.InputOn);
        Assert.Equal(Vector2.Zero, InputHandler.MouseDirection);
        // Connecting a pad, or moving its stick within the dead zone, does not make it the last
        // device used: the half dead zone case still reports the pointer.
        Assert.Equal(runs || steer != 0f ? InputDevice.Gamepad : InputDevice.Pointer, _world.Input.LastDevice);
    }
}
