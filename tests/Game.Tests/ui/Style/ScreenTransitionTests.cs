/*
 * Checks how screens appear and leave, on a small scene with a real screen manager and test
 * screens. The tests step the scene frame by frame and sample the canvas group's alpha and the
 * transform's scale, or wait for the show or hide to end. Later cases cover a view that is reused
 * without the manager, a screen with no transitions, and a template registered under the wrong
 * key. The scene's log is read where a warning or an error is part of the behaviour.
 */
using Engine.Core;
using Engine.UI;
using Module.Ui;
using UI.Style;

namespace Game.Tests.UI;

public sealed class ScreenTransitionTests
{
    [Fact]
    public void The_show_fades_and_scales_the_screen_in_even_with_the_game_paused()
    {
        using var scene = new ScreenScene();
        // Stops scaled time, so the show can only finish if its transition runs on unscaled time.
        scene.World.Time.TimeScale = 0f;
        var screen = scene.Show("A");
        var group = screen.GetComponent<CanvasGroup>()!;
        Assert.Equal(0f, group.Alpha);

        var alphas = new List<float>();
        var scales = new List<float>();
        // The limit of 60 frames keeps a show that never ends from hanging the test; the final
        // values then fail instead.
        while (!screen.IsShowEnded && alphas.Count < 60)
        {
            scene.Step();
            alphas.Add(group.Alpha);
            scales.Add(screen.Transform.LocalScale.X);
        }

        // The first sampled frame still has the starting scale, so the screen doesn't jump on
        // appearing.
        Assert.Equal(ScreenTransitions.AppearFromScale, scales[0], 3);
        Assert.True(alphas.Zip(alphas.Skip(1)).All(p => p.Second >= p.First), string.Join(", ", alphas));
        Assert.Equal((1f, 1f), (alphas[^1], scales[^1]));
        // The scale may overshoot its end value, but by no more than 5 percent.
        Assert.InRange(scales.Max(), 1f, 1.05f);
    }

    [Fact]
    public void The_hide_fades_the_screen_out_before_it_is_destroyed()
    {
        using var scene = new ScreenScene();
        var screen = scene.Show("A");
        var group = screen.GetComponent<CanvasGroup>()!;
        scene.StepUntil(() => screen.IsShowEnded);

        scene.Manager.HideScreen("A");
        // Eight frames land in the middle of the hide, where alpha and scale must both lie
        // strictly between their ends.
        scene.Step(8);
        Assert.InRange(group.Alpha, 0.01f, 0.99f);
        Assert.InRange(screen.Transform.LocalScale.X, ScreenTransitions.LeaveToScale, 0.999f);
        scene.StepUntil(() => screen.IsDestroyed);
    }

    [Fact]
    public void A_view_used_again_calls_each_hide_callback_only_for_its_own_hide()
    {
        using var scene = new ScreenScene();
        var screen = TestScreen.Build(scene.World, "Reused").GetComponent<TestScreen>()!;
        screen.Initialize();
        var calls = new List<string>();

        for (var pass = 1; pass <= 2; pass++)
        {
            // Declared inside the loop so that each callback captures its own name. A callback
            // kept from the first pass would add a second "hide 1".
            var name = "hide " + pass;
            screen.Show();
            scene.StepUntil(() => screen.IsShowEnded);
            screen.Hide(_ => calls.Add(name));
            scene.StepUntil(() => !screen.GameObject.ActiveSelf);
        }

        Assert.Equal(["hide 1", "hide 2"], calls);
        Assert.False(scene.InputBlocked);
        Assert.False(screen.IsDestroyed);
    }

    [Fact]
    public void A_screen_without_transitions_shows_and_hides_at_once_after_a_warning()
    {
        using var scene = new ScreenScene();
        // The template must be registered with the world and also listed in the storage under its
        // key before the manager can show it.
        scene.World.Templates.Register(TestScreen.TemplateOf("Plain"), world => TestScreen.Build(world, "Plain", animated: false));
        scene.Storage.animatorScreens.Add(new ScreenTemplate { screenKey = "Plain", template = TestScreen.TemplateOf("Plain") });

        var screen = scene.Show("Plain");
        Assert.True(screen.IsShowEnded);
        Assert.False(scene.InputBlocked);
        var hidden = 0;
        // Nothing is stepped after this call, so the callback has to run before HideScreen
        // returns.
        scene.Manager.HideScreen("Plain", _ => hidden++);

        Assert.Equal(1, hidden);
        Assert.False(scene.Manager.IsScreenActive("Plain"));
        Assert.Single(scene.Log.Messages(LogLevel.Warning), m => m.Contains("has no animator with show and hide states", StringComparison.Ordinal));
    }

    [Fact]
    public void A_template_that_builds_another_key_is_refused()
    {
        using var scene = new ScreenScene();
        // Lists the template that builds "A" under the key "Win" to create the mismatch.
        scene.Storage.animatorScreens.Add(new ScreenTemplate { screenKey = "Win", template = TestScreen.TemplateOf("A") });

        Assert.Null(scene.Manager.ShowScreen("Win"));
        Assert.Empty(scene.Manager.ActiveScreens);
        Assert.Contains(scene.Log.Messages(LogLevel.Error), m => m.Contains("builds the screen \"A\", not \"Win\"", StringComparison.Ordinal));
        Assert.True(scene.Log.Contains("[Module.Ui] AnimatedScreen prefab missing for type Win"));
        scene.Step();
        // Inactive objects are searched too, so a refused screen that was only hidden would still
        // be found.
        Assert.Empty(scene.World.FindObjectsOfType<TestScreen>(includeInactive: true));
    }
}
