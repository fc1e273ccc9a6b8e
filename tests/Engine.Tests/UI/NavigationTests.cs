/*
 * Runs keyboard, pad and pointer input against a headless UI scene and checks which control holds
 * the focus, which buttons were clicked and whether the focus is shown. A test first writes its
 * whole input as a timed script, then builds the scene over that script and steps frames, so the
 * number of frames decides how much of the script has played when the asserts run. The results are
 * read from the scene's event system, the shared click list and the world's last input device.
 */
using System.Numerics;
using Engine.Hosting;
using Engine.Input;
using Engine.UI;

namespace Engine.Tests.UI;

/// <summary>
/// Key sequences here start with one press that only brings the focus up, so the expected result is
/// one move behind the number of keys.
/// </summary>
public sealed class NavigationTests
{
    /// <summary>A 3×2 grid of buttons: top row A B C, bottom row D E F, and a button on a lower canvas.</summary>
    private static (UiScene Scene, List<string> Clicks, EventSystem Events) Grid(InputScript script, bool preferE = false)
    {
        var scene = new UiScene(script);
        var clicks = new List<string>();
        var names = new[] { "A", "B", "C", "D", "E", "F" };
        for (var i = 0; i < names.Length; i++)
        {
            // Columns sit at x -300, 0 and 300 and rows at y 200 and -200: E has i = 4, so 4 % 3 -
            // 1 = 0 puts it at (0, -200), straight below B.
            var button = UiScene.Button(scene.Root, names[i], new Vector2((i % 3 - 1) * 300f, i < 3 ? 200f : -200f), new Vector2(200f, 120f), clicks);
            button.PreferredFocus = preferE && names[i] == "E";
        }

        // The lower sorting order puts this canvas beneath the grid, so its button must never be
        // the one that takes the focus.
        var under = scene.CreateCanvas("Under", -10);
        UiScene.Button(under.RectTransform, "Under", new Vector2(0f, -700f), new Vector2(200f, 120f), clicks);
        return (scene, clicks, EventSystem.Of(scene.World));
    }

    /// <summary>
    /// Four presses of Right end on C, since A, B, C is followed by a press with nothing further
    /// right, while four Tabs go on in reading order to D. With E preferred, Up shows E, the next
    /// Up reaches B and Left reaches A.
    /// </summary>
    [Theory]
    // The first key only shows the focus (on the first control in reading order, or the preferred one); later ones move it.
    [InlineData(false, new[] { KeyCode.DownArrow }, "A")]
    [InlineData(false, new[] { KeyCode.DownArrow, KeyCode.DownArrow }, "D")]
    [InlineData(false, new[] { KeyCode.RightArrow, KeyCode.RightArrow, KeyCode.RightArrow, KeyCode.RightArrow }, "C")]
    [InlineData(false, new[] { KeyCode.Tab, KeyCode.Tab, KeyCode.Tab, KeyCode.Tab }, "D")]
    [InlineData(true, new[] { KeyCode.UpArrow }, "E")]
    [InlineData(true, new[] { KeyCode.UpArrow, KeyCode.UpArrow, KeyCode.LeftArrow }, "A")]
    public void Arrow_keys_and_tab_move_the_focus_over_the_topmost_canvas_to_the_nearest_control_that_way(bool preferE, KeyCode[] keys, string focused)
    {
        var script = new InputScript();
        // Taps are 0.1 s apart, so a key is handled before the next one arrives.
        for (var i = 0; i < keys.Length; i++)
            script.Tap(0.1f + i * 0.1f, keys[i]);
        var (scene, _, events) = Grid(script, preferE);
        using (scene)
        {
            // Six more frames per key keep pace with the 0.1 s between taps; the fixed ten cover
            // the wait before the first.
            scene.Step(10 + keys.Length * 6);

            Assert.Equal(focused, events.Focused?.GameObject.Name);
            Assert.True(events.ShowsFocus);
        }
    }

    [Fact]
    public void Enter_and_the_pads_a_press_the_focused_control_once_and_the_pointer_hides_the_focus()
    {
        // Right shows the focus on A, the second Right moves it to B and Return clicks B; on the
        // pad, Down moves to E and A clicks it. The pointer then goes to y -600, between E's lower
        // edge at -260 and the upper edge of the button below at -640, so it touches no control.
        var script = new InputScript().Tap(0.1f, KeyCode.RightArrow).Tap(0.2f, KeyCode.RightArrow).Tap(0.3f, KeyCode.Return)
            .Pad(0.4f, connected: true).PadTap(0.5f, PadButton.DPadDown).PadTap(0.6f, PadButton.A)
            .Move(0.8f, UiScene.ScreenOf(new Vector2(0f, -600f)));
        var (scene, clicks, events) = Grid(script);
        using (scene)
        {
            // Stops after the pad's presses but before the pointer moves at 0.8 s, to see the
            // focus while the pad is still the last device.
            scene.Step(45);
            Assert.Equal(["B", "E"], clicks);
            Assert.Equal(InputDevice.Gamepad, scene.World.Input.LastDevice);
            Assert.True(events.ShowsFocus);

            scene.Step(10);
            Assert.Equal(InputDevice.Pointer, scene.World.Input.LastDevice);
            Assert.False(events.ShowsFocus);
            // The same two clicks prove that moving the pointer hid the focus without pressing
            // anything.
            Assert.Equal(["B", "E"], clicks);
        }
    }

    [Fact]
    public void A_focused_horizontal_slider_moves_with_left_and_right_by_a_twentieth_of_its_range()
    {
        // The first Right only shows the focus, the next two add 5 each (100 / 20) and Left takes
        // 5 off: 50 + 10 - 5 = 55. If the first press also moved the slider, the result would be
        // 60.
        using var scene = new UiScene(new InputScript().Tap(0.1f, KeyCode.RightArrow).Tap(0.2f, KeyCode.RightArrow).Tap(0.3f, KeyCode.RightArrow).Tap(0.4f, KeyCode.LeftArrow));
        var slider = UiScene.Panel(scene.Root, "Volume", Vector2.Zero, new Vector2(400f, 60f)).GameObject.AddComponent<Slider>();
        slider.MinValue = 0f;
        slider.MaxValue = 100f;
        slider.WholeNumbers = true;
        slider.SetValueWithoutNotify(50f);

        scene.Step(40);

        Assert.Equal(55f, slider.Value);
    }
}
