/*
 * Pins down the rules of KeyBindings: which keys an action has, when a new key is refused and why,
 * how a key is captured, how a damaged saved table is repaired, and what prompts say. The tests
 * work on a KeyBindings and, where keys matter, a bare InputState fed by Press, Hold and Release,
 * which each begin a new frame before changing a key. One test instead runs InputHandler in a host
 * to show that a remapping reaches the steering. Expected keys are compared as the short names
 * from KeyNames, in slot order.
 */
using System.Numerics;
using Engine.Core;
using Engine.Hosting;
using Engine.Input;
using Engine.Storage;
using Infrastructure.Services.Input;

namespace Game.Tests.Core;

public sealed class KeyBindingsTests
{
    /// <summary>
    /// xUnit builds a new instance for each test and each theory row, so a rebind in one case is
    /// not seen by the next.
    /// </summary>
    private readonly KeyBindings _bindings = new();
    private readonly InputState _input = new();

    [Fact]
    public void The_defaults_are_the_controls_the_game_always_had()
    {
        Assert.Equal([KeyCode.UpArrow, KeyCode.W], _bindings.KeysOf(GameKey.Run));
        Assert.Equal([KeyCode.LeftArrow, KeyCode.A], _bindings.KeysOf(GameKey.SteerLeft));
        Assert.Equal([KeyCode.RightArrow, KeyCode.D], _bindings.KeysOf(GameKey.SteerRight));
        Assert.Equal([KeyCode.Space, KeyCode.Return], _bindings.KeysOf(GameKey.Start));
        Assert.Equal([KeyCode.Escape], _bindings.KeysOf(GameKey.Back));

        // Enter on the keypad starts as Enter does.
        Press(KeyCode.KeypadEnter);
        // The keypad key is not in the list checked above, so the match comes from treating it as
        // Enter and not from a third binding.
        Assert.True(_bindings.IsDown(_input, GameKey.Start));
        Assert.False(_bindings.IsDown(_input, GameKey.Back));
    }

    /// <summary>
    /// Run starts as Up and W. Q in slot 0 gives Q W; W in slot 1 is already there and is accepted
    /// without a change; W in slot 0 would double it and is refused. Back has only Esc, so slot 1
    /// adds a second key. Slots are 0 and 1, which makes slot 2 one too many. A refusal leaves the
    /// keys as they were.
    /// </summary>
    [Theory]
    [InlineData(GameKey.Run, 0, KeyCode.Q, true, "Run is now on Q.", "Q W")]
    [InlineData(GameKey.Back, 1, KeyCode.B, true, "Back is now on B.", "Esc B")]
    [InlineData(GameKey.Run, 1, KeyCode.W, true, "Run stays on W.", "Up W")]
    [InlineData(GameKey.SteerLeft, 0, KeyCode.W, false, "W is already used for Run.", "Left A")]
    [InlineData(GameKey.Run, 0, KeyCode.W, false, "W is already used for Run.", "Up W")]
    [InlineData(GameKey.Back, 0, KeyCode.KeypadEnter, false, "Enter is already used for Start.", "Esc")]
    [InlineData(GameKey.Start, 0, KeyCode.F1, false, "F1 is reserved for the debug panel.", "Space Enter")]
    [InlineData(GameKey.Start, 1, KeyCode.F11, false, "F11 is reserved for fullscreen.", "Space Enter")]
    [InlineData(GameKey.Run, 2, KeyCode.Q, false, "Run has 2 keys at most.", "Up W")]
    [InlineData(GameKey.Run, 0, KeyCode.None, false, "That key cannot be used.", "Up W")]
    public void A_new_key_is_taken_or_refused_with_the_reason(GameKey action, int slot, KeyCode key, bool accepted, string message, string keysAfter)
    {
        var changes = 0;
        _bindings.OnBindingsChanged += () => changes++;

        var result = _bindings.Rebind(action, slot, key);

        Assert.Equal(new KeyRebindResult(accepted, message), result);
        Assert.Equal(keysAfter, string.Join(" ", _bindings.KeysOf(action).Select(KeyNames.Of)));
        // The event is raised once for a real change only. A refusal raises nothing, and neither
        // does an accepted key that stays where it was.
        Assert.Equal(accepted && !message.Contains("stays", StringComparison.Ordinal) ? 1 : 0, changes);
    }

    [Fact]
    public void A_remapped_action_answers_to_its_new_key_only_and_every_other_action_keeps_its_keys()
    {
        // Q takes slot 0, which held the up arrow, so that arrow now belongs to no action.
        _bindings.Rebind(GameKey.Run, 0, KeyCode.Q);

        Hold(KeyCode.Q);
        Assert.True(_bindings.IsHeld(_input, GameKey.Run));
        Hold(KeyCode.UpArrow);
        Assert.False(_bindings.IsHeld(_input, GameKey.Run));
        Assert.False(_bindings.IsHeld(_input, GameKey.SteerLeft));
        Assert.Equal(new KeyBindingsData().steerLeft, _bindings.KeysOf(GameKey.SteerLeft));
        Assert.Equal(new KeyBindingsData().start, _bindings.KeysOf(GameKey.Start));

        // The freed key can now go to another action.
        Assert.True(_bindings.Rebind(GameKey.Back, 1, KeyCode.UpArrow).Accepted);
        // Undoes both rebinds above. Comparing the serialized tables covers every stored action at
        // once.
        _bindings.ResetToDefaults();
        Assert.Equal(JsonRecords.Serialize(new KeyBindingsData()), JsonRecords.Serialize(_bindings.Data));
    }

    [Fact]
    public void The_runner_steers_with_a_remapped_key_and_no_longer_with_the_key_it_replaced()
    {
        // InputHandler keeps its results in statics, so this test clears them at its start and
        // again at its end.
        InputHandler.ResetShared();
        var world = new World();
        var handler = world.CreateObject("Input Handler").AddComponent<InputHandler>();
        var backend = new HeadlessBackend();
        using var host = new EngineHost(world, backend);
        // Slot 1 of SteerLeft is A by default, so J replaces A while the left arrow stays bound.
        Assert.True(handler.Bindings.Rebind(GameKey.SteerLeft, 1, KeyCode.J).Accepted);
        // The first check falls while J is held, the second after A has gone down. A is never
        // released, so InputOn being false means that it is ignored, not that it was let go.
        backend.Script = new InputScript().KeyDown(0.05f, KeyCode.J).KeyUp(0.3f, KeyCode.J).KeyDown(0.5f, KeyCode.A);

        host.Step(10);
        Assert.True(InputHandler.InputOn);
        Assert.Equal(new Vector2(-InputHandler.KeySteer, 0f), InputHandler.MouseDirection);
        host.Step(30);
        Assert.False(InputHandler.InputOn);
        Assert.Equal(Vector2.Zero, InputHandler.MouseDirection);
        InputHandler.ResetShared();
    }

    [Fact]
    public void While_waiting_for_a_key_no_action_fires_and_the_chosen_key_stays_silent_until_let_go()
    {
        // From here until a key is accepted, actions are muted, so Space can be offered as a new
        // key without also starting the game.
        _bindings.BeginCapture(GameKey.Run, 0);
        Press(KeyCode.Space);
        Assert.False(_bindings.IsDown(_input, GameKey.Start));

        // A taken key is refused and the wait goes on.
        Assert.Equal(new KeyRebindResult(false, "Space is already used for Start."), _bindings.Capture(_input));
        Assert.True(_bindings.IsCapturing);
        Release(KeyCode.Space);
        // No new key went down in this frame, so there is nothing to judge. Null means still
        // waiting, as opposed to a refusal.
        Assert.Null(_bindings.Capture(_input));

        Press(KeyCode.Q);
        Assert.Equal(new KeyRebindResult(true, "Run is now on Q."), _bindings.Capture(_input));
        Assert.False(_bindings.IsCapturing);
        // Q is bound to Run by now and still physically down. It counts only after being let go
        // and pressed again, otherwise choosing a key would set the runner off.
        Assert.False(_bindings.IsHeld(_input, GameKey.Run));
        Release(KeyCode.Q);
        Hold(KeyCode.Q);
        Assert.True(_bindings.IsHeld(_input, GameKey.Run));
    }

    /// <summary>
    /// One bad entry resets the whole action: a run list with an unknown key comes back as Up W. An
    /// empty list, a doubled key, a third key or a key that another action holds has the same
    /// effect. In the last row Run holds A, so the defaults Left and A for SteerLeft shrink to
    /// Left.
    /// </summary>
    public static TheoryData<string, string, string> StoredTables => new()
    {
        // stored keyBindings, action whose keys are put right, its keys after loading
        { "{\"run\":[9999,87]}", "Run", "Up W" },
        { "{\"steerLeft\":[282]}", "SteerLeft", "Left A" },
        { "{\"steerRight\":[87]}", "SteerRight", "Right D" },
        { "{\"start\":[]}", "Start", "Space Enter" },
        { "{\"back\":[27,66,67]}", "Back", "Esc" },
        { "{\"back\":[66,66]}", "Back", "Esc" },
        // A remapped key keeps its place; the broken action gets its defaults less that key.
        { "{\"run\":[65],\"steerLeft\":[0]}", "SteerLeft", "Left" },
    };

    [Theory]
    [MemberData(nameof(StoredTables))]
    public void A_saved_table_with_unknown_reserved_or_doubled_keys_gets_the_defaults_for_that_action_and_keeps_the_rest(
        string stored, string fixedAction, string keysAfter)
    {
        var log = new Log();
        var warnings = new CapturingLogSink();
        log.AddSink(warnings);
        var data = JsonRecords.Deserialize<KeyBindingsData>(stored);
        // An action the row does not expect to be repaired: Run, or Back when Run itself is the
        // broken one.
        var untouched = Enum.Parse<GameKey>(fixedAction) == GameKey.Run ? GameKey.Back : GameKey.Run;
        // Has to be read before Use, which repairs the given object in place and keeps it as its
        // own data, as the Same check shows.
        var before = string.Join(" ", data.KeysOf(untouched).Select(KeyNames.Of));

        _bindings.Use(data, log);

        Assert.Same(data, _bindings.Data);
        Assert.Equal(keysAfter, string.Join(" ", _bindings.KeysOf(Enum.Parse<GameKey>(fixedAction)).Select(KeyNames.Of)));
        Assert.Equal(before, string.Join(" ", _bindings.KeysOf(untouched).Select(KeyNames.Of)));
        // One broken action gives one warning, and the start of its text names that action.
        var warning = Assert.Single(warnings.Messages(LogLevel.Warning));
        Assert.StartsWith($"The saved keys for {KeyNames.Of(Enum.Parse<GameKey>(fixedAction))} ", warning);
    }

    /// <summary>
    /// Keys that were already down stay down. The new frame comes first, so the press belongs to
    /// the frame the assertions look at.
    /// </summary>
    private void Press(KeyCode key)
    {
        _input.BeginFrame();
        _input.PressKey(key);
    }

    /// <summary>
    /// Lets go of everything beforehand, so the given key is the only one down and an action that
    /// is held can be due to that key alone.
    /// </summary>
    private void Hold(KeyCode key)
    {
        _input.ReleaseAll();
        _input.BeginFrame();
        _input.PressKey(key);
    }

    private void Release(KeyCode key)
    {
        _input.BeginFrame();
        _input.ReleaseKey(key);
    }

    /// <summary>
    /// A missing list, the None button and a doubled button each bring back both defaults. A single
    /// valid button is kept without adding a second.
    /// </summary>
    [Theory]
    [InlineData(null, "could not be used; using A and RT")]
    [InlineData(new[] { PadButton.None }, "could not be used; using A and RT")]
    [InlineData(new[] { PadButton.X, PadButton.X }, "could not be used; using A and RT")]
    [InlineData(new[] { PadButton.Y }, null)]
    public void Saved_pad_buttons_that_cannot_be_used_go_back_to_the_defaults_with_a_warning(PadButton[]? run, string? warning)
    {
        var log = new CapturingLogSink();
        var logger = new Log();
        logger.AddSink(log);
        var data = new KeyBindingsData { runPad = run is null ? null! : [.. run] };

        _bindings.Use(data, logger);

        var expected = warning is null ? run! : [PadButton.A, PadButton.RightTrigger];
        Assert.Equal(expected, _bindings.ButtonsOf(GameKey.Run));
        // With no warning expected, the search falls back to the words "pad buttons", so any such
        // message makes the count differ from zero.
        Assert.Equal(warning is null ? 0 : 1, log.Messages(LogLevel.Warning).Count(m => m.Contains(warning ?? "pad buttons", StringComparison.Ordinal)));
    }

    [Fact]
    public void The_prompt_names_the_keys_or_after_a_pad_was_used_its_buttons()
    {
        Assert.Equal("SPACE / ENTER", _bindings.PromptFor(GameKey.Start, InputDevice.Keyboard));
        Assert.Equal("Start", _bindings.PromptFor(GameKey.Start, InputDevice.Gamepad));
        Assert.Equal("A / RT", _bindings.PromptFor(GameKey.Run, InputDevice.Gamepad));
        // No slot is given here: Y replaces the action's whole button list, so the prompt
        // afterwards shows Y alone.
        Assert.True(_bindings.RebindButton(GameKey.Start, PadButton.Y).Accepted);
        Assert.Equal("Y", _bindings.PromptFor(GameKey.Start, InputDevice.Gamepad));
    }
}
