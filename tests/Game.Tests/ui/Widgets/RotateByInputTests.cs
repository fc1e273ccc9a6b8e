/*
 * Checks how dragging over a UI area turns a separate model, and how releasing turns it back when
 * that is enabled. Each test scripts timed presses, moves and releases, builds the area through
 * CreateArea, then steps the scene to moments between those events and reads the model's Euler
 * angles. Expected angles are pixels dragged times the 0.5 speed set in CreateArea, so changing
 * that speed changes them all.
 */
using System.Numerics;
using Engine.Core;
using Engine.Hosting;
using Module.Ui;
using UI.Widgets;

namespace Game.Tests.UI;

public sealed class RotateByInputTests
{
    /// <summary>
    /// The screen pixel of the canvas centre, (270, 480), where CreateArea also centres its drag
    /// area.
    /// </summary>
    private static readonly Vector2 Press = WidgetScene.ScreenOf(Vector2.Zero);

    [Fact]
    public void Dragging_turns_the_model_about_the_world_up_axis_and_a_release_turns_it_back()
    {
        // 20 px starts the drag (past the 10 px threshold) and is its first step; 40 px more follow: 60 px at 0.5° each.
        var script = new InputScript().Press(0.1f, Press).Move(0.2f, Press + new Vector2(20f, 0f)).Move(0.3f, Press + new Vector2(60f, 0f)).Release(0.4f);
        using var scene = new WidgetScene(script);
        var (rotate, model) = CreateArea(scene, resetRotation: true);

        scene.StepUntil(0.35);
        Assert.Equal(30f, model.LocalEulerAngles.Y, 2);
        Assert.Equal(0f, model.LocalEulerAngles.X, 2);

        // The extra 0.02 s after the release at 0.4 s is a little more than one frame, leaving
        // room for the reset to finish.
        scene.StepUntil(0.42 + RotateByInput.ResetDuration);
        Assert.Equal(Vector3.Zero, model.LocalEulerAngles);
        Assert.True(rotate.resetRotation);
    }

    [Fact]
    public void A_vertical_drag_tilts_the_model_about_its_own_right_axis()
    {
        var script = new InputScript().Press(0.1f, Press).Move(0.2f, Press + new Vector2(0f, 40f)).Release(0.3f);
        using var scene = new WidgetScene(script);
        // With a yaw of 90° the world X axis runs along the model's forward axis, so tilting about
        // the wrong axis would roll the model instead of giving the 20° pitch.
        var (_, model) = CreateArea(scene, resetRotation: false, startYaw: 90f);

        scene.StepUntil(0.5);

        // Tilting about the model's own right axis keeps its heading.
        Assert.Equal(90f, model.LocalEulerAngles.Y, 2);
        Assert.Equal(20f, model.LocalEulerAngles.X, 2);
    }

    [Fact]
    public void A_press_during_the_reset_stops_it()
    {
        var script = new InputScript().Press(0.1f, Press).Move(0.2f, Press + new Vector2(40f, 0f)).Release(0.3f).Press(0.5f, Press);
        using var scene = new WidgetScene(script);
        var (_, model) = CreateArea(scene, resetRotation: true);

        scene.StepUntil(0.55);
        var yaw = model.LocalEulerAngles.Y;
        scene.StepUntil(1.2);

        // The drag reached 20° and the second press came 0.2 s after the release, so a yaw
        // strictly between the ends shows the reset was cut off partway. It relies on
        // ResetDuration being longer than that gap.
        Assert.InRange(yaw, 0.5f, 19.5f);
        Assert.Equal(yaw, model.LocalEulerAngles.Y, 3);
    }

    private static (RotateByInput Rotate, Transform Model) CreateArea(WidgetScene scene, bool resetRotation, float startYaw = 0f)
    {
        var model = scene.World.CreateObject("Preview").Transform;
        model.LocalRotation = MathUtil.Euler(0f, startYaw, 0f);
        var area = scene.Element("DragArea", Vector2.Zero, new Vector2(800f, 800f));
        area.GameObject.AddComponent<NonDrawingGraphic>();
        var rotate = area.GameObject.AddComponent(new RotateByInput { target = model, speed = 0.5f, resetRotation = resetRotation });
        return (rotate, model);
    }
}
