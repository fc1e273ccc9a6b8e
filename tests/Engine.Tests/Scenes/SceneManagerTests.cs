/*
 * Checks how a test world swaps scenes and builds objects from templates. Scenes and templates are
 * both registered as builder functions under a name, and that name is what loading or
 * instantiating looks up. LoadSceneAsync returns an operation that is still unfinished and
 * completes with the next Step, so the tests assert on both sides of that call. Marker records its
 * own destruction, which tells replaced objects from surviving ones.
 */
using Engine.Core;

namespace Engine.Tests.Scenes;

public sealed class SceneManagerTests
{
    private sealed class Marker : Component
    {
        public bool Destroyed { get; private set; }

        protected internal override void OnDestroy() => Destroyed = true;
    }

    [Fact]
    public void Load_takes_a_frame_replaces_scene_objects_and_keeps_survivors()
    {
        using var test = new TestWorld();
        var scenes = test.World.Scenes;
        scenes.Register("A", w => w.CreateObject("fromA").AddComponent<Marker>());
        scenes.Register("B", w => w.CreateObject("fromB").AddComponent<Marker>());
        var loadA = scenes.LoadSceneAsync("A");
        Assert.False(loadA.IsDone);
        test.Step();
        Assert.True(loadA.IsDone);
        Assert.Equal("A", scenes.ActiveSceneName);

        // Looked up while this is the one Marker in the world; after the survivor gets its own,
        // the search could return either of them.
        var fromA = test.World.FindObjectOfType<Marker>()!;
        var survivor = test.World.CreateObject("survivor").AddComponent<Marker>();
        scenes.DontDestroyOnLoad(survivor.GameObject);
        var loadB = scenes.LoadSceneAsync("B");
        Assert.False(loadB.IsDone);
        test.Step();

        Assert.True(loadB.IsDone);
        Assert.True(fromA.Destroyed);
        Assert.False(survivor.Destroyed);
        // Exact order matters here: the survivor keeps its place among the roots and the new
        // scene's object comes after it.
        Assert.Equal(["survivor", "fromB"], test.World.Roots.Select(r => r.GameObject.Name));
        Assert.Equal("B", scenes.ActiveSceneName);
        Assert.Equal("B", test.World.Find("fromB")!.SceneName);
        // A surviving object belongs to no scene, while fromB carries the name of the scene that
        // built it.
        Assert.Null(survivor.GameObject.SceneName);
    }

    [Fact]
    public void Unknown_scene_and_template_names_are_named_in_the_error()
    {
        using var test = new TestWorld();
        var scene = Assert.Throws<KeyNotFoundException>(() => test.World.Scenes.LoadSceneAsync("Nowhere"));
        Assert.Contains("\"Nowhere\"", scene.Message, StringComparison.Ordinal);
        var template = Assert.Throws<KeyNotFoundException>(() => test.World.Templates.Instantiate("Runner/Missing"));
        Assert.Contains("\"Runner/Missing\"", template.Message, StringComparison.Ordinal);
    }

    [Fact]
    public void Templates_build_fresh_trees_at_a_pose_or_under_a_parent()
    {
        using var test = new TestWorld();
        test.World.Templates.Register("Coin", w =>
        {
            var coin = w.CreateObject("Coin");
            // The child's local offset shows that the pose reaches the whole tree: a coin at (3,
            // 0, 0) puts it at (3, 1, 0), and a coin under the parent at (0, 0, 10) puts it at (0,
            // 1, 10).
            w.CreateObject("Mesh", coin.Transform).Transform.LocalPosition = new System.Numerics.Vector3(0, 1, 0);
            return coin;
        });
        var parent = test.World.CreateObject("parent");
        parent.Transform.Position = new System.Numerics.Vector3(0, 0, 10);

        var a = test.World.Templates.Instantiate("Coin", new System.Numerics.Vector3(3, 0, 0), System.Numerics.Quaternion.Identity);
        var b = test.World.Templates.Instantiate("Coin", parent.Transform);

        Assert.NotSame(a, b);
        Assert.Equal(new System.Numerics.Vector3(3, 1, 0), a.Transform.GetChild(0).Position);
        Assert.Equal(new System.Numerics.Vector3(0, 1, 10), b.Transform.GetChild(0).Position);
        Assert.Same(parent.Transform, b.Transform.Parent);
    }
}
