/*
 * Checks when StillBackdrop makes and reuses a picture of the draws that hold still, using plain
 * draw lists and frame numbers, without a window. Plan is called with rising frame numbers and
 * answers None, Build or Lay; it also sets InBackdrop on the items in the array it is given, which
 * the tests read back after the call. Scene supplies the draws, and RunUntilLaid brings a fresh
 * backdrop to its first Lay. The last tests cover Steady, which returns either the view it is
 * handed or the earlier one it settled at.
 */
using System.Numerics;
using Engine.Core;
using Engine.Raylib.Rendering;
using Engine.Rendering;

namespace Desktop.Tests;

public sealed class StillBackdropTests
{
    private const int Still = StillBackdrop.StillFrames;
    private static readonly BackdropView View = new(Matrix4x4.Identity, Vector3.Zero, 540, 960, ~0, true, 1);

    [Fact]
    public void Draws_that_hold_still_go_into_one_picture_and_what_moves_is_drawn_every_frame()
    {
        var backdrop = new StillBackdrop();
        var scene = new Scene(trees: 3, movers: 1);
        var plans = new List<BackdropPlan>();

        for (var frame = 1; frame <= Still + 10; frame++)
        {
            // The mover gets a new matrix before each Plan, so it never builds up still frames;
            // the trees keep the matrix they were created with.
            scene.Turn(3, frame);
            plans.Add(backdrop.Plan(scene.Items, View, frame));
            if (plans[^1] != BackdropPlan.None)
            {
                Assert.All(scene.Items[..3].ToArray(), item => Assert.True(item.InBackdrop));
                Assert.False(scene.Items[3].InBackdrop);
            }
        }

        // The first frame only notes the view; from frame 2 the trees have looked the same for long enough on frame 2 + StillFrames.
        Assert.All(plans[..(Still + 1)], plan => Assert.Equal(BackdropPlan.None, plan));
        Assert.Equal(BackdropPlan.Build, plans[Still + 1]);
        Assert.All(plans[(Still + 2)..], plan => Assert.Equal(BackdropPlan.Lay, plan));
        Assert.Equal(1, backdrop.Builds);
    }

    public static TheoryData<string> Changes => ["camera", "look", "tree moved", "tree recoloured", "tree gone", "tree mesh edited", "tree texture repainted"];

    [Theory]
    [MemberData(nameof(Changes))]
    public void A_change_to_the_view_or_to_a_draw_in_the_picture_stops_it_being_laid(string change)
    {
        var backdrop = new StillBackdrop();
        var scene = new Scene(trees: 3, movers: 0);
        var frame = RunUntilLaid(backdrop, scene) + 1;

        var view = View;
        var items = scene.Items;
        // A name in Changes without a case here alters nothing, so the plan would stay Lay and the
        // test would fail.
        switch (change)
        {
            case "camera": view = View with { CameraPosition = new Vector3(0f, 0f, 0.01f) }; break;
            case "look": view = View with { Look = 2 }; break;
            case "tree moved": items[1].Model.M42 += 0.001f; break;
            case "tree recoloured": items[1].Color = new Color(1f, 0f, 0f); break;
            case "tree gone": items = items[1..]; break;
            case "tree mesh edited": items[1].MeshVersion++; break;
            case "tree texture repainted": items[1].TextureVersion++; break;
        }

        Assert.Equal(BackdropPlan.None, backdrop.Plan(items, view, frame));
        // The trees were marked on the laid frame, so Plan has to clear the marks as well as
        // answer None.
        Assert.All(items.ToArray(), item => Assert.False(item.InBackdrop));
    }

    [Fact]
    public void After_a_draw_in_the_picture_changes_a_new_picture_leaves_it_out_until_it_has_held_still_again()
    {
        var backdrop = new StillBackdrop();
        var scene = new Scene(trees: 3, movers: 0);
        var laid = RunUntilLaid(backdrop, scene);
        // RunUntilLaid returns the first Lay, which comes one frame after the Build; the rebuild
        // interval counts from the Build.
        var built = laid - 1;

        // The tree starts swaying: no picture until the rebuild interval has passed, then one without it.
        var rebuilt = built + StillBackdrop.RebuildInterval;
        var frame = laid + 1;
        for (; frame <= rebuilt + 5; frame++)
        {
            // The turning tree never holds still here. The other two carry MinimumTriangles each,
            // enough for the new picture without it.
            scene.Turn(1, frame);
            var plan = backdrop.Plan(scene.Items, View, frame);
            Assert.Equal(frame < rebuilt ? BackdropPlan.None : frame == rebuilt ? BackdropPlan.Build : BackdropPlan.Lay, plan);
        }

        Assert.False(scene.Items[1].InBackdrop);
        Assert.True(scene.Items[0].InBackdrop);

        // Once it has stood still long enough it is taken into the next picture.
        for (var end = frame + Still; frame <= end; frame++)
            backdrop.Plan(scene.Items, View, frame);
        // The loop ran Still + 1 frames with the tree in its last pose; the third Build, after the
        // first and the one at rebuilt, has to fall within them.
        Assert.True(scene.Items[1].InBackdrop);
        Assert.Equal(3, backdrop.Builds);
    }

    [Fact]
    public void No_picture_for_too_few_still_triangles_nor_for_draws_without_a_renderer()
    {
        var backdrop = new StillBackdrop();
        var few = new Scene(trees: 1, movers: 0, triangles: StillBackdrop.MinimumTriangles - 1);
        var particles = new Scene(trees: 3, movers: 0);
        for (var i = 0; i < particles.Items.Length; i++)
            particles.Items[i].Source = null;

        for (var frame = 1; frame <= Still * 3; frame++)
        {
            Assert.Equal(BackdropPlan.None, backdrop.Plan(few.Items, View, frame));
            Assert.Equal(BackdropPlan.None, backdrop.Plan(particles.Items, View with { Look = 7 }, frame));
        }

        Assert.Equal(0, backdrop.Builds);
    }

    [Fact]
    public void A_disabled_backdrop_never_makes_a_picture()
    {
        var backdrop = new StillBackdrop();
        var scene = new Scene(trees: 3, movers: 0);
        var frame = RunUntilLaid(backdrop, scene) + 1;

        backdrop.Disable();

        for (var end = frame + Still * 2; frame <= end; frame++)
            Assert.Equal(BackdropPlan.None, backdrop.Plan(scene.Items, View, frame));
    }

    [Theory]
    // 831 focal pixels (60° over 960 pixels): a twentieth of a pixel is 0.06 mm of move or 0.0034° of turn.
    [InlineData(0.00004f, 0f, true)]
    [InlineData(0f, 0.003f, true)]
    [InlineData(0.0001f, 0f, false)]
    [InlineData(0f, 0.005f, false)]
    [InlineData(0.00004f, 0.003f, false)] // the two add up
    public void A_camera_easing_into_place_is_drawn_from_the_view_it_settled_at_while_within_a_twentieth_of_a_pixel(
        float move, float turnDegrees, bool held)
    {
        var world = new World();
        var transform = world.CreateObject("Camera", new Vector3(0f, 2f, -5f), Quaternion.Identity).Transform;
        var camera = transform.GameObject.AddComponent(new Camera { FieldOfView = 60f });
        var backdrop = new StillBackdrop();
        var focal = new ViewInfo(camera, 0.5625f).FocalPixels(960);
        // With nothing to compare to, the first call settles at the view it is given. Focal is 480
        // / tan 30° = 831 pixels, so in the rows above a move of 0.00004 is 0.033 px at depth 1
        // and a turn of 0.003° is 0.044 px; alone both stay under 0.05, together they make 0.077.
        var settled = backdrop.Steady(new ViewInfo(camera, 0.5625f), focal);

        transform.Position += new Vector3(move, 0f, 0f);
        transform.Rotation = MathUtil.Euler(0f, turnDegrees, 0f);
        var drawn = backdrop.Steady(new ViewInfo(camera, 0.5625f), focal);

        Assert.Equal(held ? settled.ViewProjection : new ViewInfo(camera, 0.5625f).ViewProjection, drawn.ViewProjection);
        // Guards the held rows: the fresh view must really differ from the drawn one, or a change
        // too small to reach the matrix would pass for a held view.
        Assert.NotEqual(held, drawn.ViewProjection == new ViewInfo(camera, 0.5625f).ViewProjection);
    }

    [Fact]
    public void A_new_field_of_view_is_never_held()
    {
        var world = new World();
        var camera = world.CreateObject("Camera", Vector3.Zero, Quaternion.Identity).AddComponent(new Camera { FieldOfView = 60f });
        var backdrop = new StillBackdrop();
        backdrop.Steady(new ViewInfo(camera, 0.5625f), 831f);

        // The focal argument stays 831 in both calls, so the new angle can only be noticed in the
        // view itself.
        camera.FieldOfView = 60.0001f;

        Assert.Equal(new ViewInfo(camera, 0.5625f).Projection, backdrop.Steady(new ViewInfo(camera, 0.5625f), 831f).Projection);
    }

    /// <summary>Plans frames from 1 until the picture is laid; returns that frame.</summary>
    private static int RunUntilLaid(StillBackdrop backdrop, Scene scene)
    {
        // Plan runs in the loop condition, so the returned frame has already been planned and
        // callers go on from the next. The limit turns an endless wait into a failure.
        var frame = 1;
        for (; backdrop.Plan(scene.Items, View, frame) != BackdropPlan.Lay; frame++)
            Assert.True(frame < Still * 4, "the picture was never laid");
        return frame;
    }

    /// <summary>A view's opaque draws, each of its own renderer and standing still until turned.</summary>
    private sealed class Scene
    {
        public Scene(int trees, int movers, int triangles = StillBackdrop.MinimumTriangles)
        {
            // One submesh of triangles × 3 indices, shared by the draws; what sets them apart is
            // their own Source object and place.
            var mesh = new GpuMesh { Id = 1, SubMeshes = [(0, triangles * 3)] };
            Items = new DrawItem[trees + movers];
            for (var i = 0; i < Items.Length; i++)
                Items[i] = new DrawItem { Mesh = mesh, Source = new object(), Model = Place(i), Color = Color.White };
        }

        public DrawItem[] Items { get; }

        /// <summary>
        /// Turns the draw about its own spot, as the rotation comes before the translation, and
        /// depends on the frame number alone, so repeated calls do not add up.
        /// </summary>
        public void Turn(int index, int frame) => Items[index].Model = Matrix4x4.CreateRotationY(frame * 0.1f) * Place(index);

        private static Matrix4x4 Place(int index) => Matrix4x4.CreateTranslation(index * 3f, 0f, 10f);
    }
}
