/*
 * Plays the makeup stop from the frozen runner to the moment she runs on, using MakeupScene to set
 * up the mirror, its panel and the player. Input arrives as a timed pointer script, held keys, a
 * pad or clicks on the panel, and the tests then step the game and read the tool's position, the
 * paint ratios and the completion count. Many checks come in pairs of steps on either side of a
 * delay, so changing a step length changes what is proved. Further tests cover the tool's limits,
 * choosing and paying for variants, and a mirror that has no setup for the makeup.
 */
using System.Numerics;
using Engine.Core;
using Engine.Hosting;
using Engine.Input;
using Engine.Rendering;
using Entities.Makeup;
using Infrastructure.Services.Money;
using Runner.Cameras;
using Runner.Rig;
using UI.Screens.Makeup;

namespace Game.Tests.Appearance.Makeup;

/// <summary>
/// The tests read global singletons such as CameraController.Instance and GameHost, so these are
/// valid only while the test's own MakeupScene is alive.
/// </summary>
public sealed class MakeupMirrorTests
{
    /// <summary>
    /// Each row names the head parts that must end up wearing the painted material: one for the
    /// lips, two for the eyelids.
    /// </summary>
    [Theory]
    [InlineData(MakeupType.Lipstick, new[] { RunnerBones.Lips })]
    [InlineData(MakeupType.Eyeshadow, new[] { RunnerBones.EyelidL, RunnerBones.EyelidR })]
    public void She_stops_paints_by_dragging_and_runs_on_a_second_after_the_mirror_leaves_with_the_painted_face(MakeupType type, string[] faceParts)
    {
        using var scene = new MakeupScene(type);
        var game = scene.Game;
        var mirror = scene.Mirror;
        Assert.False(scene.Player.Movement!.IsMoving);
        Assert.Equal(type, scene.Part.type);
        Assert.False(mirror.collider!.Enabled);
        Assert.False(mirror.defaultFace!.ActiveSelf);
        Assert.True(scene.Part.face!.ActiveSelf && scene.Part.tool!.ActiveSelf);
        Assert.Equal(MakeupUI.LabelPrefix + type, scene.Panel.label!.Value);
        Assert.Equal(scene.Outfit.makeupVariants[0].color, scene.Part.counter!.ReferenceColor);
        Assert.Equal(CameraType.Makeup, CameraController.Instance!.CurrentCamera!.type);

        // A drag across the screen carries the tool and leaves paint behind it.
        game.StepSeconds(1.1f);
        // The holder's position is projected to the screen so that it can be compared with the
        // drag, which is given in pixels.
        var holder = mirror.toolHolder!.Transform;
        var camera = Camera.Main(game.World)!;
        var start = camera.WorldToScreenPoint(holder.Position, game.World.Screen);
        var centre = new Vector2(game.World.Screen.Width * 0.5f, game.World.Screen.Height * 0.5f);
        // Script times are absolute on the backend's clock, so they are offset from the present
        // moment.
        var now = (float)game.Game.Backend.Now;
        // The pointer travels 160 pixels left between 0.05 and 0.6 s and lifts at 0.7 s; the 0.8 s
        // step below covers the whole gesture.
        game.Game.Backend.Script = new InputScript().Press(now + 0.02f, centre).DragTo(now + 0.05f, now + 0.6f, centre + new Vector2(-160f, 10f)).Release(now + 0.7f);
        game.StepSeconds(0.8f);
        var end = camera.WorldToScreenPoint(holder.Position, game.World.Screen);
        // Half of the 160 pixels is enough, which leaves room for smoothing and for the tool's
        // limits.
        Assert.True(end.X < start.X - 80f, "a drag to the left moves the tool to the left on screen");
        Assert.True(scene.Part.counter.Ratio < 1f, "the drag painted");
        Assert.All(scene.Ratios, r => Assert.True(r < 1f));

        scene.SweepAll();
        // Finds the first report of full coverage, or -1 if there is none. The report after it
        // must be exactly 1 as well, so the ratio does not fall back once the face is done.
        var full = scene.Ratios.FindIndex(r => r >= 1f);
        Assert.True(full >= 0);
        Assert.Equal(1f, scene.Ratios[full + 1]);
        // The two steps bracket the one-second wait: nothing has completed after 0.9 s, and
        // exactly one completion has come by 1.1 s.
        game.StepSeconds(0.9f);
        Assert.Equal(0, scene.Completions);
        game.StepSeconds(0.2f);
        Assert.Equal(1, scene.Completions);
        Assert.False(scene.Panel.GameObject.ActiveSelf);
        Assert.Equal(CameraType.Follow, CameraController.Instance!.CurrentCamera!.type);

        // Sameness of the material is checked, not equal colour: her own head must wear the very
        // material painted in the mirror, with the canvas as its texture.
        var painted = mirror.ChangedMaterial()!;
        var head = scene.Player.Transform.Find($"{RunnerBones.Body}/{RunnerBones.Hips}/{RunnerBones.Spine}/{RunnerBones.Chest}/{RunnerBones.Neck}/{RunnerBones.Head}")!;
        foreach (var part in faceParts)
            Assert.Same(painted, head.Find(part)!.GameObject.GetComponent<MeshRenderer>()!.SharedMaterial);
        Assert.Same(painted.MainTexture, scene.Part.paintable!.Canvas);

        // Counted from the end of the sweep, she still stands at 0.9 + 0.2 + 0.8 = 1.9 s and is
        // moving by 2.2 s, about a second after the completion.
        game.StepSeconds(0.8f);
        Assert.False(scene.Player.Movement.IsMoving);
        game.StepSeconds(0.3f);
        Assert.True(scene.Player.Movement.IsMoving);
        Assert.Equal(mirror.deactivatePoint!.LocalPosition.Y, mirror.Transform.LocalPosition.Y, 3);
        Assert.False(mirror.toolHolder.ActiveSelf);
        // Checked again at the end, so a second completion during the mirror's departure would be
        // noticed.
        Assert.Equal(1, scene.Completions);
        Assert.Empty(game.Game.Log.Messages(LogLevel.Error));
    }

    [Fact]
    public void Without_a_drag_the_tool_stays_and_it_never_leaves_its_limits_shifted_with_its_start()
    {
        using var scene = new MakeupScene(MakeupType.Lipstick);
        var move = scene.Mirror.toolMove!;
        var game = scene.Game;
        // Read before StartMove, which shifts the limits in place.
        var authored = move.verticalLimits;
        var oldY = move.Transform.LocalPosition.Y;
        var start = new Vector3(0.05f, oldY + 0.3f, move.Transform.LocalPosition.Z);

        move.StartMove(start, 0f);
        // The start lies 0.3 above the old position, so both the lower and the upper limit must
        // rise by 0.3.
        Assert.Equal(authored + new Vector2(0.3f), move.verticalLimits);
        game.StepSeconds(1f);
        // The comparison is exact: without input the tool may not drift at all.
        Assert.Equal(start, move.Transform.LocalPosition);

        scene.Hold(KeyCode.RightArrow, true);
        scene.Hold(KeyCode.UpArrow, true);
        // Long enough to reach the corner and keep pushing against it. In both limit vectors X is
        // the lower bound and Y the upper one.
        game.StepSeconds(6f);
        Assert.Equal(move.horizontalLimits.Y, move.Transform.LocalPosition.X, 4);
        Assert.Equal(move.verticalLimits.Y, move.Transform.LocalPosition.Y, 4);
        scene.Hold(KeyCode.RightArrow, false);
        scene.Hold(KeyCode.UpArrow, false);
        // Gives the smoothed direction time to die away after the keys are released; the next
        // second must then leave the position exactly unchanged.
        game.StepSeconds(1f);
        var rest = move.Transform.LocalPosition;
        Assert.True(move.SmoothedDirection.Length() < 1e-3f);
        game.StepSeconds(1f);
        Assert.Equal(rest, move.Transform.LocalPosition);
    }

    /// <summary>
    /// Each row pushes the stick along one axis towards its lower limit, and the assert at the end
    /// picks the axis from whichever value is not zero.
    /// </summary>
    [Theory]
    [InlineData(-1f, 0f)]
    [InlineData(0f, -1f)]
    public void A_pads_stick_moves_the_tool_to_its_limits(float x, float y)
    {
        using var scene = new MakeupScene(MakeupType.Lipstick);
        var move = scene.Mirror.toolMove!;
        var start = new Vector3(0f, move.Transform.LocalPosition.Y, move.Transform.LocalPosition.Z);
        move.StartMove(start, 0f);
        var pad = scene.Game.World.Input.Pad;
        pad.Connect("Test pad", canRumble: false);

        pad.SetLeftStick(new Vector2(x, y));
        scene.Game.StepSeconds(6f);
        pad.SetLeftStick(Vector2.Zero);

        var at = move.Transform.LocalPosition;
        if (x != 0f)
            Assert.Equal(move.horizontalLimits.X, at.X, 4);
        else
            Assert.Equal(move.verticalLimits.X, at.Y, 4);
    }

    [Theory]
    [InlineData(Engine.Input.InputDevice.Keyboard)]
    [InlineData(Engine.Input.InputDevice.Gamepad)]
    public void Without_the_pointer_tab_or_the_shoulders_pick_a_variant_while_the_arrows_and_stick_keep_moving_the_tool(Engine.Input.InputDevice device)
    {
        using var scene = new MakeupScene(MakeupType.Lipstick, money: 1000f);
        var panel = scene.Panel;
        var game = scene.Game;
        var events = Engine.UI.EventSystem.Of(game.World);
        // Moves the focus one step with the device under test, so both rows share the rest of the
        // script.
        void Next()
        {
            if (device == Engine.Input.InputDevice.Keyboard)
                game.Tap(KeyCode.Tab);
            else
                game.PadTap(Engine.Input.PadButton.RightShoulder);
        }

        Next();
        Assert.Contains(events.Focused, panel.options.Select(o => (Engine.UI.Selectable?)o.button));
        // The first tap may land on any option, so it goes on until the second one has the focus.
        // The guard ends the loop after three taps, and the assert below then reports the failure.
        for (var guard = 0; guard < 3 && events.Focused != panel.options[1].button; guard++)
            Next();
        Assert.Same(panel.options[1].button, events.Focused);
        var move = scene.Mirror.toolMove!;
        var tool = move.Transform;
        // Puts the tool in the middle, so that it has room to move left.
        move.StartMove(new Vector3(0f, tool.LocalPosition.Y, tool.LocalPosition.Z), 0f);
        var before = tool.LocalPosition;
        if (device == Engine.Input.InputDevice.Keyboard)
            scene.Hold(KeyCode.LeftArrow, true);
        else
            game.World.Input.Pad.SetLeftStick(new Vector2(-1f, 0f));
        game.StepSeconds(0.5f);
        // Both inputs are released whichever was used, before the confirming press.
        scene.Hold(KeyCode.LeftArrow, false);
        game.World.Input.Pad.SetLeftStick(Vector2.Zero);

        Assert.NotEqual(before, tool.LocalPosition);
        // Moving the tool must not move the focus, or the press that follows would choose another
        // variant.
        Assert.Same(panel.options[1].button, events.Focused);
        if (device == Engine.Input.InputDevice.Keyboard)
            game.Tap(KeyCode.Return);
        else
            game.PadTap(Engine.Input.PadButton.A);
        Assert.Equal(1, panel.SelectedIndex);
        Assert.Equal(scene.Outfit.makeupVariants[1].color, scene.Part.counter!.ReferenceColor);
    }

    /// <summary>
    /// The offline flag is the expected value in the asserts, so one body covers both the advert
    /// that can be watched and the one that cannot.
    /// </summary>
    [Theory]
    [InlineData(false)]
    [InlineData(true)]
    public void The_bought_variant_is_paid_once_and_the_advert_variant_needs_a_watched_advert(bool offline)
    {
        using var scene = new MakeupScene(MakeupType.Lipstick, money: 1000f, offline: offline);
        var panel = scene.Panel;
        var money = GameHost.Service<IMoneyService>();
        // Read once the stop is set up, so the differences below measure only what the panel
        // charges.
        var atStop = money.Money;
        var variants = scene.Outfit.makeupVariants;
        var price = GameHost.Service<Infrastructure.Services.StaticData.IStaticDataService>().ForGameplaySettings().makeupBuyPrice;
        Assert.Equal(offline, !panel.options[2].button!.Interactable);
        Assert.Equal(offline, panel.rewardUnavailable!.GameObject.ActiveInHierarchy);

        scene.Game.Click(panel.options[1]);
        Assert.Equal(atStop - price, money.Money);
        Assert.Equal(variants[1].color, scene.Part.counter!.ReferenceColor);
        Assert.Equal([false, true, false], panel.options.Select(o => o.selectedOutline!.GameObject.ActiveSelf));
        Assert.False(panel.options[1].buyHolder!.ActiveSelf);

        // Leaving the bought variant and coming back must select it again without a second charge,
        // so the balance is still down by one price.
        scene.Game.Click(panel.options[0]);
        scene.Game.Click(panel.options[1]);
        Assert.Equal(atStop - price, money.Money);
        Assert.Equal(1, panel.SelectedIndex);

        scene.Game.Click(panel.options[2]);
        // Offline the click changes nothing and variant 1's colour stays; online the advert
        // unlocks variant 2 and its colour is applied.
        Assert.Equal(offline ? variants[1].color : variants[2].color, scene.Part.counter.ReferenceColor);
        Assert.Equal(!offline, panel.options[2].AlreadySelected);
    }

    [Fact]
    public void A_bought_variant_the_player_cannot_afford_at_the_stop_is_disabled()
    {
        using var scene = new MakeupScene(MakeupType.Eyeshadow, money: 0f);
        var money = GameHost.Service<IMoneyService>();
        var atStop = money.Money;
        // Confirms the premise: if the balance covered the price, the disabled button below would
        // prove nothing.
        Assert.True(atStop < GameHost.Service<Infrastructure.Services.StaticData.IStaticDataService>().ForGameplaySettings().makeupBuyPrice);
        var option = scene.Panel.options[1];
        Assert.False(option.button!.Interactable);
        // Clicks the disabled option anyway, to show that neither the money nor the chosen colour
        // changes.
        scene.Game.Click(option);
        Assert.Equal(atStop, money.Money);
        Assert.Equal(scene.Outfit.makeupVariants[0].color, scene.Part.counter!.ReferenceColor);
    }

    [Fact]
    public void A_mirror_without_a_setup_for_the_makeup_lets_her_run_on_instead_of_keeping_her_there()
    {
        // The mirror finds no part to paint, so the stop completes by itself, she moves again
        // after the usual pause and a single error is logged.
        using var scene = new MakeupScene(MakeupType.Eyeshadow, withoutSetup: true);
        Assert.Null(scene.Mirror.CurrentPart);
        Assert.False(scene.Player.Movement!.IsMoving);
        scene.Game.StepSeconds(0.2f);
        Assert.Equal(1, scene.Completions);
        scene.Game.StepSeconds(1.2f);
        Assert.True(scene.Player.Movement.IsMoving);
        Assert.False(scene.Panel.GameObject.ActiveSelf);
        Assert.Single(scene.Game.Game.Log.Messages(LogLevel.Error));
    }
}
