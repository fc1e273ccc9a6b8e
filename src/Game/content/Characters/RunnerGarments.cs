/*
 * Hangs a runner's default hair, underwear and sneakers under the bones it is given, taking
 * material names from a RunnerLook. RunnerModel calls the three public methods while it builds the
 * body; AddHair then hands over to one of two private methods for the chosen cut. RunnerLookRig
 * later searches the finished body for the garment names and registers the renderers found beneath
 * them as default clothes, so the garments must exist before the look is attached.
 */
using System.Numerics;
using Content.Models;
using Engine.Core;

namespace Content.Characters;

/// <summary>
/// The runner's default garments, hung under her bones so they move with her: the hair cut in the hair slot, a crop
/// top and briefs, and sneakers. Each garment is one named object, so a new look can take it off as a whole.
/// </summary>
public static class RunnerGarments
{
    /// <summary>
    /// RunnerLookRig finds garments by these exact names, so a part hung outside the named object
    /// is not registered with its garment.
    /// </summary>
    public const string Hair = "Default Hair";
    public const string UnderwearTop = "Default Underwear Top";
    public const string UnderwearBottom = "Default Underwear Bottom";
    public const string Sneakers = "Default Sneaker";

    public static void AddHair(Transform hairSlot, RunnerLook look)
    {
        var world = hairSlot.GameObject.World;
        // An empty holder with no mesh of its own; cap, fringe and cut are its children, so the
        // lookup by name gathers them together.
        var hair = world.CreateObject(Hair, hairSlot).Transform;
        // The cap is tipped back so it clears the face and covers the crown and the nape.
        ModelKit.Part(hair, "Cap", RunnerShapes.HairCap(world), look.Hair, new Vector3(0f, 0.2f, -0.012f), new Vector3(-34f, 0f, 0f));
        ModelKit.Part(hair, "Fringe", RunnerShapes.Fringe(world), look.Hair, new Vector3(0.035f, 0.31f, 0.112f), new Vector3(-55f, 0f, -18f), new Vector3(1.25f, 0.55f, 1f));
        // Any value other than Ponytail gets buns, so a new style needs its own branch here.
        if (look.HairStyle == RunnerHairStyle.Ponytail)
            AddPonytail(hair, look);
        else
            AddBuns(hair, look);
    }

    /// <summary>
    /// The bottom hangs on the hips and the top on the chest, so each follows its own bone when the
    /// torso bends.
    /// </summary>
    public static void AddUnderwear(Transform hips, Transform chest, RunnerLook look)
    {
        var world = hips.GameObject.World;
        ModelKit.Part(hips, UnderwearBottom, RunnerShapes.Briefs(world), look.UnderwearBottom, Vector3.Zero);
        var top = ModelKit.Part(chest, UnderwearTop, RunnerShapes.CropTop(world), look.UnderwearTop, Vector3.Zero);
        foreach (var side in new[] { -1f, 1f })
        {
            ModelKit.Part(top.Transform, side < 0f ? "Cup L" : "Cup R", RunnerShapes.Cup(world), look.UnderwearTop,
                new Vector3(side * 0.06f, 0.112f, 0.07f), new Vector3(0f, side * 15f, 0f), new Vector3(1f, 0.8f, 0.62f));
        }
    }

    /// <summary>
    /// Runs once per foot, and both shoes share one name; the lookup collects every match, so it
    /// returns the pair.
    /// </summary>
    public static void AddSneaker(Transform foot, RunnerLook look)
    {
        var world = foot.GameObject.World;
        var shoe = ModelKit.Part(foot, Sneakers, RunnerShapes.Sneaker(world), look.Shoes, new Vector3(0f, -0.005f, 0.045f));
        // The offsets add up to 0.04 below the foot bone, which rests at 0.84 - 0.05 - 0.38 - 0.36
        // = 0.05, leaving the sole's centre 0.01 above the ground.
        ModelKit.Part(shoe.Transform, "Sole", RunnerShapes.Sole(world), look.ShoeSole, new Vector3(0f, -0.035f, 0f));
    }

    private static void AddPonytail(Transform hair, RunnerLook look)
    {
        var world = hair.GameObject.World;
        var tail = world.CreateObject("Ponytail", hair).Transform;
        tail.LocalPosition = new Vector3(0f, 0.3f, -0.16f);
        // The tie borrows the top's material, so recolouring the top recolours it too.
        ModelKit.Part(tail, "Tie", RunnerShapes.HairTie(world), look.UnderwearTop, Vector3.Zero, new Vector3(70f, 0f, 0f));
        // The three balls sit 0.1 apart but reach over 0.07 up and down once stretched, so they
        // overlap into one tapering tail.
        ModelKit.Part(tail, "Tail Top", RunnerShapes.HairBall(world), look.Hair, new Vector3(0f, -0.04f, -0.05f), scale: new Vector3(0.95f, 1.2f, 0.95f));
        ModelKit.Part(tail, "Tail Mid", RunnerShapes.HairBall(world), look.Hair, new Vector3(0f, -0.14f, -0.07f), scale: new Vector3(0.85f, 1.25f, 0.85f));
        ModelKit.Part(tail, "Tail Tip", RunnerShapes.HairBall(world), look.Hair, new Vector3(0f, -0.24f, -0.06f), scale: new Vector3(0.6f, 1.05f, 0.6f));
    }

    private static void AddBuns(Transform hair, RunnerLook look)
    {
        var world = hair.GameObject.World;
        foreach (var side in new[] { -1f, 1f })
        {
            ModelKit.Part(hair, side < 0f ? "Bun L" : "Bun R", RunnerShapes.HairBall(world), look.Hair, new Vector3(side * 0.13f, 0.34f, -0.04f), scale: new Vector3(1.1f, 1.1f, 1.1f));
            // Stretched to 0.07 * 1.5 = 0.105 each way, a lock spans heights 0.015 to 0.225 beside
            // the face.
            ModelKit.Part(hair, side < 0f ? "Lock L" : "Lock R", RunnerShapes.HairBall(world), look.Hair, new Vector3(side * 0.158f, 0.12f, 0.02f), scale: new Vector3(0.55f, 1.5f, 0.6f));
        }
    }
}
