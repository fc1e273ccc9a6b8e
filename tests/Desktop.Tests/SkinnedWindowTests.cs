using System.Numerics;
using Engine.Core;
using Engine.Rendering;
using Engine.Rendering.Meshes;

namespace Desktop.Tests;

[Collection(InProcessWindow.Name)]
public sealed class SkinnedWindowTests
{
    private const int Width = 270;
    private const int Height = 480;

    // Skinned on the GPU and on the CPU the same triangles differ only by float rounding; a wrong bone, weight or matrix
    // order moves whole limbs, over thousands of pixels.
    private const int Tolerance = 24;
    private const int StrayPixels = 30;

    [WindowFact]
    public void The_GPU_bends_a_skinned_mesh_as_the_CPU_path_does()
    {
        using var display = ProcessDisplay.Open();

        var gpu = Screenshot(world => Build(world, bakeOnCpu: false, bendAt: 0), frame: 3, stillPicture: false);
        var cpu = Screenshot(world => Build(world, bakeOnCpu: true, bendAt: 0), frame: 3, stillPicture: false);
        var straight = Screenshot(world => Build(world, bakeOnCpu: false, bendAt: -1), frame: 3, stillPicture: false);

        Assert.True(Stray(cpu, gpu) <= StrayPixels, $"{Stray(cpu, gpu)} pixels differ between the GPU and CPU skinning");
        Assert.True(Stray(straight, gpu) > 500, "the bent arms look like straight ones");
    }

    [WindowFact]
    public void A_skinned_mesh_that_bends_under_a_still_camera_shows_in_its_new_pose()
    {
        using var display = ProcessDisplay.Open();

        // The still picture is made on frame 32 with the arms straight; they bend on frame 60 without their renderer moving.
        foreach (var frame in new[] { 61, 62, 130 })
        {
            var kept = Screenshot(world => Build(world, bakeOnCpu: false, bendAt: 60), frame, stillPicture: true);
            var whole = Screenshot(world => Build(world, bakeOnCpu: false, bendAt: 60), frame, stillPicture: false);

            Assert.True(Stray(whole, kept) <= StrayPixels, $"frame {frame}: {Stray(whole, kept)} pixels differ from the whole view");
        }
    }

    private static int Stray(PngImage expected, PngImage actual) => WindowShots.Stray(expected, actual, Tolerance);

    private static PngImage Screenshot(Action<World> build, int frame, bool stillPicture) => WindowShots.Take(build, frame, stillPicture, Width, Height).Image;

    /// <summary>
    /// Still ground and trees (enough for a still picture) and two skinned columns, an arm each, whose upper bone bends
    /// at frame <paramref name="bendAt"/> (0: from the start, -1: never). Baked on the CPU, each column is drawn instead
    /// as a rigid mesh of its posed vertices.
    /// </summary>
    private static void Build(World world, bool bakeOnCpu, int bendAt)
    {
        var camera = world.CreateObject("Camera", new Vector3(0f, 1.5f, -5f), MathUtil.Euler(5f, 0f, 0f));
        camera.Tag = "MainCamera";
        camera.AddComponent(new Camera { FieldOfView = 50f });
        world.CreateObject("Ground", new Vector3(0f, -0.05f, 10f), Quaternion.Identity)
            .AddComponent(new MeshRenderer { Mesh = Primitives.Box(new Vector3(20f, 0.1f, 40f)), SharedMaterial = new Material("Grass", Color.FromHex("#8CD48C")) });
        var crown = Primitives.Sphere(1f, slices: 48, stacks: 32);
        for (var i = 0; i < 4; i++)
        {
            world.CreateObject($"Tree {i}", new Vector3(i % 2 == 0 ? -3f : 3f, 1f, 4f + i * 3f), Quaternion.Identity)
                .AddComponent(new MeshRenderer { Mesh = crown, SharedMaterial = new Material("Leaves", Color.FromHex("#3FA066")) });
        }

        var column = Column();
        foreach (var (x, twist) in new[] { (-0.8f, 25f), (0.8f, -40f) })
        {
            var lower = world.CreateObject("Lower", new Vector3(x, 0f, 0f), MathUtil.Euler(0f, twist, 0f)).Transform;
            var upper = world.CreateObject("Upper", lower).Transform;
            upper.LocalPosition = Vector3.UnitY;
            var renderer = world.CreateObject("Arm").AddComponent(new SkinnedMeshRenderer
            {
                Mesh = column, Bones = [lower, upper], SharedMaterial = new Material("Skin", Color.FromHex("#F2B99A")),
            });
            if (bendAt == 0)
                upper.LocalRotation = MathUtil.Euler(20f, 0f, 60f);
            else if (bendAt > 0)
                upper.GameObject.AddComponent(new BendAt(bendAt));
            if (!bakeOnCpu)
                continue;
            var vertices = new Vector3[column.VertexCount];
            var normals = new Vector3[column.VertexCount];
            renderer.BakeMesh(vertices, normals);
            var baked = new Mesh("Baked");
            baked.SetData(vertices, normals, [.. column.Uvs], [.. column.Indices]);
            renderer.Enabled = false;
            world.CreateObject("Baked Arm").AddComponent(new MeshRenderer { Mesh = baked, SharedMaterial = renderer.SharedMaterial });
        }
    }

    /// <summary>A column two units tall standing on the first bone, the second taking over around y = 1.</summary>
    private static Mesh Column()
    {
        var mesh = Primitives.Capsule(0.2f, 2f, 16, 6);
        var lift = Matrix4x4.CreateTranslation(0f, 1f, 0f);
        var vertices = mesh.Vertices.Select(v => Vector3.Transform(v, lift)).ToArray();
        mesh.SetData(vertices, [.. mesh.Normals], [.. mesh.Uvs], [.. mesh.Indices]);
        var rig = new[] { Matrix4x4.Identity, Matrix4x4.CreateTranslation(0f, -1f, 0f) };
        mesh.SetSkin([.. vertices.Select(v => BoneWeight.Blend(0, 1, (v.Y - 0.75f) / 0.5f))], rig);
        return mesh;
    }

    private sealed class BendAt(int frame) : Component
    {
        protected override void Update()
        {
            if (World.Time.FrameCount == frame)
                Transform.LocalRotation = MathUtil.Euler(20f, 0f, 60f);
        }
    }
}
