/*
 * Exercises the screen manager through the life of a screen: stacking, input blocking, hiding,
 * replacement and hooks. A show or hide starts with a call on the manager and then advances only
 * as the scene is stepped, so the tests alternate calls with a counted number of frames or a wait
 * on a condition. Input stays blocked while a transition runs, and the tests read that state from
 * the event system. TestScreen records its hooks, which shows what the manager called and when.
 */
using Engine.Core;
using Module.Ui;

namespace Game.Tests.UI;

public sealed class ScreenManagerTests
{
    [Fact]
    public void Later_screens_stack_above_earlier_ones_and_hiding_one_restacks_the_rest()
    {
        using var scene = new ScreenScene();
        var a = scene.Show("A");
        var b = scene.Show("B");

        // A place in the stack is worth 10 in sorting order and -10 in depth, counted from one: A
        // is first with 10, B second with 20.
        Assert.Equal((10, -10f, 10), (a.SortingOrder, a.Transform.Position.Z, a.mainCanvas!.SortingOrder));
        Assert.Equal((20, -20f, 20), (b.SortingOrder, b.Transform.Position.Z, b.mainCanvas!.SortingOrder));

        scene.StepUntil(() => b.IsShowEnded);
        scene.Manager.HideScreen("A");
        scene.StepUntil(() => a.IsDestroyed);

        // With A gone B moves down to the first place, so its order falls from 20 to 10 on both
        // the screen and its canvas.
        Assert.Equal((10, -10f, 10), (b.SortingOrder, b.Transform.Position.Z, b.mainCanvas.SortingOrder));
        Assert.Equal([b], ViewsSorter.ShownViews);
        Assert.Equal([b], scene.Manager.ActiveScreens);
    }

    [Fact]
    public void Input_is_blocked_from_the_show_until_the_show_state_has_played_through()
    {
        using var scene = new ScreenScene();
        var screen = scene.Show("A");
        Assert.True(scene.InputBlocked);

        // The show clip lasts 0.25 s, 15 frames at 60 per second; the first step only enters the show state.
        scene.Step(14);
        // One step enters the state and 13 advance it: 13/60 ≈ 0.217 s, still short of 0.25 s.
        Assert.True(scene.InputBlocked);
        Assert.False(screen.IsShowEnded);

        // That makes 17 steps, 16 of them advancing the clip: 16/60 ≈ 0.267 s, just past its end.
        scene.Step(3);
        Assert.True(screen.IsShowEnded);
        Assert.False(scene.InputBlocked);
        Assert.Empty(UiEventSystem.BlockingHandlers);
    }

    [Fact]
    public void A_screen_hidden_at_once_during_its_show_releases_the_block()
    {
        using var scene = new ScreenScene();
        var screen = scene.Show("A");
        scene.Step(3);
        Assert.True(scene.InputBlocked);

        scene.Manager.HideScreenImmediately("A");

        Assert.False(scene.InputBlocked);
        Assert.False(scene.Manager.IsScreenActive("A"));
        // An immediate hide does not go through DeinitializeButtons, unlike the animated one.
        Assert.DoesNotContain("buttons off", screen.Calls);
        // The screen leaves the active list at once, but its destruction is only checked after a
        // frame has run.
        scene.Step();
        Assert.True(screen.IsDestroyed);
    }

    [Fact]
    public void Input_stays_blocked_through_a_hide_that_starts_during_the_show()
    {
        using var scene = new ScreenScene();
        var screen = scene.Show("A");
        scene.Step(3);
        scene.Manager.HideScreen("A");
        scene.Step(2);

        // Only five frames have run, fewer than the show's 15, so the hide has cut the show short.
        // The block that remains belongs to the hide.
        Assert.True(screen.IsShowEnded);
        Assert.True(scene.InputBlocked);
        scene.StepUntil(() => screen.IsDestroyed);
        Assert.False(scene.InputBlocked);
    }

    [Fact]
    public void The_hide_callback_is_called_once_at_the_end_of_the_hide()
    {
        using var scene = new ScreenScene();
        var screen = scene.Show("A");
        scene.StepUntil(() => screen.IsShowEnded);
        var calls = new List<string>();

        scene.Manager.HideScreen("A", view => calls.Add("first " + ((AnimatedScreen)view).ScreenKey));
        Assert.True(scene.InputBlocked);
        scene.Step(5);
        Assert.Empty(calls);
        // A second hide during the first adds its callback to the one under way. It does not
        // restart the hide, which is why the buttons are detached once and both callbacks run in
        // the order given.
        scene.Manager.HideScreen("A", _ => calls.Add("second"));
        scene.StepUntil(() => screen.IsDestroyed);
        scene.Step(30);
        // The screen is gone by now, so this callback is dropped and must not appear in the list.
        scene.Manager.HideScreen("A", _ => calls.Add("after"));

        Assert.Equal(["first A", "second"], calls);
        Assert.Equal(1, screen.Calls.Count(c => c == "buttons off"));
        Assert.False(scene.InputBlocked);
    }

    [Fact]
    public void A_key_without_a_template_logs_both_lines_and_shows_nothing()
    {
        using var scene = new ScreenScene();
        var a = scene.Show("A");

        var shown = scene.Manager.ShowScreen("Shop", 5);

        Assert.Null(shown);
        Assert.Equal([a], scene.Manager.ActiveScreens);
        Assert.Contains((LogLevel.Info, "[Module.Ui] Prefab with key = Shop not found. Make sure prefab exists in ViewsStorage"), scene.Log.Entries);
        Assert.Contains((LogLevel.Warning, "[Module.Ui] AnimatedScreen prefab missing for type Shop"), scene.Log.Entries);
    }

    [Fact]
    public void Showing_an_active_key_again_replaces_the_old_copy_at_once()
    {
        using var scene = new ScreenScene();
        var first = scene.Show(ModuleScreenKey.MainMenu);
        scene.Step();

        var second = scene.Show(ModuleScreenKey.MainMenu);

        Assert.NotSame(first, second);
        Assert.Equal([second], scene.Manager.ActiveScreens);
        Assert.False(first.GameObject.ActiveSelf);
        Assert.True(scene.Log.Contains("[Module.Ui] Trying to show already active AnimatedScreen with type MainMenu. The previous has been hidden."));
        scene.Step();
        Assert.True(first.IsDestroyed);
        // The old copy left the stack before the new one entered, so the new one gets 10 and not
        // 20.
        Assert.Equal((10, 10), (second.SortingOrder, second.mainCanvas!.SortingOrder));
    }

    /// <summary>
    /// Shop in the last case was never shown: excepting it neither fails nor adds a screen, so B
    /// alone is left and two of the three are destroyed.
    /// </summary>
    [Theory]
    [InlineData(new string[0], new string[0])]
    [InlineData(new[] { "MainMenu" }, new[] { "MainMenu" })]
    [InlineData(new[] { "B", "Shop" }, new[] { "B" })]
    public void Hiding_all_screens_at_once_leaves_only_the_excepted_keys(string[] exceptKeys, string[] left)
    {
        using var scene = new ScreenScene();
        var screens = new[] { scene.Show("A"), scene.Show(ModuleScreenKey.MainMenu), scene.Show("B") };
        scene.Step(2);

        scene.Manager.HideAllScreensImmediately(exceptKeys);
        scene.Step();

        Assert.Equal(left, scene.Manager.ActiveScreens.Select(s => s.ScreenKey));
        Assert.Equal(screens.Length - left.Length, screens.Count(s => s.IsDestroyed));
        // The screens are two frames into their show, so a survivor still holds the block, while
        // hiding them all releases it.
        Assert.Equal(left.Length > 0, scene.InputBlocked);
        for (var i = 0; i < scene.Manager.ActiveScreens.Count; i++)
            Assert.Equal(10 * (i + 1), scene.Manager.ActiveScreens[i].SortingOrder);
    }

    [Fact]
    public void A_screen_runs_its_hooks_in_order_and_gets_its_data()
    {
        using var scene = new ScreenScene();

        var screen = scene.Show("A", "cause");
        // These four hooks run inside the show call, before any frame. The data arrives ahead of
        // Initialize, so a screen can use it there.
        Assert.Equal(["created", "data cause", "initialize", "buttons on"], screen.Calls);
        Assert.Equal("cause", screen.Data);
        Assert.Same(scene.Manager.UiCamera, screen.mainCanvas!.WorldCamera);
        Assert.True(screen.GameObject.ActiveSelf);

        scene.Step();
        Assert.Equal("first frame", screen.Calls[^1]);
        Assert.Same(screen, scene.Manager.GetActiveScreen<TestScreen>("A"));
        // The key matches but the class does not, which gives null instead of a failed cast.
        Assert.Null(scene.Manager.GetActiveScreen<OtherScreen>("A"));
    }

    /// <summary>A screen class none of the test templates builds.</summary>
    private sealed class OtherScreen : AnimatedScreen
    {
        public override string ScreenKey => "A";

        protected override void InitializeButtons()
        {
        }

        protected override void DeinitializeButtons()
        {
        }
    }
}
