/*
 * Feeds scripted pointer input through the event system to a button and records which of its
 * events fire. The script is fixed before the scene is built, so the number of steps decides which
 * of its moves and clicks have happened by a given line. CreateButton supplies the button and the
 * list its handlers write to.
 */
using System.Numerics;
using Engine.Hosting;
using Engine.UI;
using UI.Widgets;

namespace Game.Tests.UI;

public sealed class CustomButtonTests
{
    [Fact]
    public void The_button_reports_enter_down_up_and_exit_through_the_event_system()
    {
        var over = WidgetScene.ScreenOf(Vector2.Zero);
        var away = WidgetScene.ScreenOf(new Vector2(400f, 800f));
        var script = new InputScript().Move(0.05f, over).Press(0.1f, over).Release(0.2f).Move(0.3f, away);
        using var scene = new WidgetScene(script);
        var button = CreateButton(scene, out var calls);

        // Thirty frames are half a second, past the last scripted move at 0.3 s.
        scene.Step(30);

        Assert.Equal(["enter", "down", "up", "exit"], calls);
        // CreateButton never sets the graphic, so the button has to find the image on its own
        // object.
        Assert.Same(button.graphic, button.GetComponent<Image>());
    }

    [Fact]
    public void A_button_made_non_interactable_lets_the_touch_through()
    {
        var over = WidgetScene.ScreenOf(Vector2.Zero);
        var script = new InputScript().Click(0.1f, over).Click(0.3f, over);
        using var scene = new WidgetScene(script);
        var button = CreateButton(scene, out var calls);

        // Twelve frames are 0.2 s: the click at 0.1 s is over and the one at 0.3 s is still to
        // come.
        scene.Step(12);
        button.ToggleInteractable(false);
        scene.Step(20);
        button.ToggleVisibility(false);

        // The second click finds no target: the pointer has left the button, and it is neither pressed nor released.
        Assert.Equal(["enter", "down", "up", "exit"], calls);
        Assert.False(button.graphic!.Enabled);
    }

    /// <summary>
    /// The image is added before the button, and the handlers append to one list, so its order is
    /// the order of the events.
    /// </summary>
    private static CustomButton CreateButton(WidgetScene scene, out List<string> calls)
    {
        var rect = scene.Element("Start", Vector2.Zero, new Vector2(400f, 200f));
        rect.GameObject.AddComponent<Image>();
        var button = rect.GameObject.AddComponent<CustomButton>();
        var log = new List<string>();
        button.OnButtonEnter += () => log.Add("enter");
        button.OnButtonDown += () => log.Add("down");
        button.OnButtonUp += () => log.Add("up");
        button.OnButtonExit += () => log.Add("exit");
        calls = log;
        return button;
    }
}
