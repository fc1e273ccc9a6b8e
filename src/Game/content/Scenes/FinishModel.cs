/*
 * Builds the finish around a centre line at X -3 and fills in the Finish component that it
 * returns. Heights stack by hand: the platform's top is at 0.6, and the podium rises from there.
 * The runner scene builds it once and uses the two public points to place the companion and turn
 * it towards the winner.
 */
using System.Numerics;
using Content.Materials;
using Content.Models;
using Engine.Core;
using Engine.Rendering;
using Engine.Rendering.Meshes;
using Runner.RoadElements;

namespace Content.Scenes;

/// <summary>The finish: a raised round platform with an accent ring, the winner's podium and a heart arch.</summary>
public static class FinishModel
{
    /// <summary>The winner's spot on the podium.</summary>
    public static readonly Vector3 WinnerPoint = new(-3f, 1.5f, 1.5f);

    /// <summary>Where the companion waits: on the podium beside the winner's spot.</summary>
    public static readonly Vector3 BeauPoint = new(-2.3f, 1.51f, 1.95f);

    public static Finish Build(World world)
    {
        var root = world.CreateObject("Finish");
        var finish = root.AddComponent<Finish>();
        finish.offsetFromRoad = new Vector3(0f, 0f, 6f);
        var t = root.Transform;
        var platform = ModelKit.Part(t, "Platform", Mesh(world, "Platform", () => Primitives.Cylinder(6f, 0.6f, 40)), GameMaterials.FinishPlatform, new Vector3(-3f, 0.3f, 0f));
        var ring = ModelKit.Part(t, "Accent Ring", Mesh(world, "Ring", () => Primitives.Torus(6f, 0.25f, 48, 8)), GameMaterials.FinishAccent, new Vector3(-3f, 0.6f, 0f));
        var podium = ModelKit.Part(t, "Podium", Mesh(world, "Podium", () => Primitives.Cylinder(1.3f, 0.8f, 28)), GameMaterials.FinishAccent, new Vector3(-3f, 1f, 1.5f));
        // The disc's top is at 1.51 (1.45 plus half of 0.12). WinnerPoint and BeauPoint repeat
        // that height as plain numbers, so they must move with it.
        ModelKit.Part(t, "Podium Top", Mesh(world, "Podium Top", () => Primitives.Cylinder(1.35f, 0.12f, 28)), GameMaterials.FinishPlatform, new Vector3(-3f, 1.45f, 1.5f));
        // Turned upright about the platform's top, the torus shows only its upper half as an arch.
        // The scale's Z becomes its height after the turn.
        ModelKit.Part(t, "Heart Arch", Mesh(world, "Arch", () => Primitives.Torus(3.2f, 0.28f, 40, 8)), "Finish/Heart", new Vector3(-3f, 0.6f, 4.2f), new Vector3(90f, 0f, 0f), new Vector3(1f, 1f, 1.25f));
        foreach (var side in new[] { -1f, 1f })
            ModelKit.Part(t, "Heart Post", Mesh(world, "Post", () => Primitives.Sphere(0.55f, 14, 10)), "Finish/Heart", new Vector3(-3f + side * 3.2f, 0.9f, 4.2f));
        finish.platformRenderers = [platform.GetComponent<MeshRenderer>()!];
        finish.platformAccentRenderers = [ring.GetComponent<MeshRenderer>()!, podium.GetComponent<MeshRenderer>()!];
        // Player and opponent stand 4.5 to either side of the centre line, at the platform's top.
        finish.playerPoint = ModelKit.Point(t, "Player Point", new Vector3(1.5f, 0.6f, -1.5f));
        finish.opponentPoint = ModelKit.Point(t, "Opponent Point", new Vector3(-7.5f, 0.6f, -1.5f));
        finish.winnerPoint = ModelKit.Point(t, "Winner Point", WinnerPoint);
        finish.dialogPoint = ModelKit.Point(t, "Dialog Point", new Vector3(-3f, 1.5f, 3f));
        return finish;
    }

    private static Mesh Mesh(World world, string name, Func<Mesh> build) => MeshCache.Get(world, "Finish/" + name, build);
}
