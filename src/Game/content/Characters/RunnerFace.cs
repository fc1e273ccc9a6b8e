using System.Numerics;
using Content.Materials;
using Content.Models;
using Engine.Core;
using Runner.Rig;

namespace Content.Characters;

/// <summary>
/// The runner's face on her head bone: big eyes with a dark iris and a glint, eyelids and lips as parts of their own
/// (their own materials, so makeup can paint them), brows, a small nose and ears; the lips bend with the mouth's bones.
/// </summary>
internal static class RunnerFace
{
    public const string EyeWhite = "Character/Eye White";
    public const string Eyelid = "Character/Eyelid";
    public const string Lips = "Character/Lips";
    public const string Brow = "Character/Brow";

    /// <summary>How far the eyelids are tipped back from the eyes at rest, in degrees; a blink turns them down over the eye.</summary>
    public const float EyelidOpen = -38f;

    public static void Build(Transform head, RunnerLook look)
    {
        var world = head.GameObject.World;
        foreach (var left in new[] { true, false })
        {
            var side = left ? -1f : 1f;
            var centre = new Vector3(side * 0.07f, 0.168f, 0.138f);
            // Eyes turn a little outward, following the curve of the face.
            var turn = new Vector3(0f, side * 12f, 0f);
            var eye = ModelKit.Part(head, left ? RunnerBones.EyeL : RunnerBones.EyeR, RunnerShapes.EyeWhite(world), EyeWhite, centre, turn);
            var iris = ModelKit.Part(eye.Transform, "Iris", RunnerShapes.Iris(world), look.Iris, new Vector3(0f, -0.004f, 0.017f));
            ModelKit.Part(iris.Transform, "Glint", RunnerShapes.Glint(world), EyeWhite, new Vector3(side * -0.01f, 0.013f, 0.013f));
            ModelKit.Part(head, left ? RunnerBones.EyelidL : RunnerBones.EyelidR, RunnerShapes.Eyelid(world), Eyelid, centre, turn + new Vector3(EyelidOpen, 0f, 0f));
            ModelKit.Part(head, left ? "Brow L" : "Brow R", RunnerShapes.Brow(world), Brow, centre + new Vector3(side * 0.006f, 0.072f, 0.012f), new Vector3(0f, side * 12f, side * (90f - 8f)));
            ModelKit.Part(head, left ? "Ear L" : "Ear R", RunnerShapes.Ear(world), look.Skin, new Vector3(side * 0.172f, 0.165f, -0.005f), new Vector3(0f, 90f, 0f));
        }

        ModelKit.Part(head, "Nose", RunnerShapes.Nose(world), look.Skin, new Vector3(0f, 0.118f, 0.168f), scale: new Vector3(1f, 0.8f, 0.9f));
        AddMouth(head);
    }

    /// <summary>
    /// The lips, skinned over three mouth bones: the middle follows the mouth bone, each side its corner, so the clips
    /// can smile, pout and sulk with them. Still one part with its own material, for the lipstick.
    /// </summary>
    private static void AddMouth(Transform head)
    {
        var world = head.GameObject.World;
        var centre = new Vector3(0f, 0.072f, 0.142f);
        ModelKit.Point(head, RunnerBones.Mouth, centre);
        ModelKit.Point(head, RunnerBones.MouthCornerL, centre + new Vector3(-0.03f, 0f, -0.006f));
        ModelKit.Point(head, RunnerBones.MouthCornerR, centre + new Vector3(0.03f, 0f, -0.006f));
        // Modelled in the lips' own place on the face, which makeup aims at.
        var lips = ModelKit.Point(head, RunnerBones.Lips, centre);
        var mouth = new BodySkin(lips, name => head.Find(name)!);
        int middle = mouth.Bone(RunnerBones.Mouth), left = mouth.Bone(RunnerBones.MouthCornerL), right = mouth.Bone(RunnerBones.MouthCornerR);
        mouth.Piece(RunnerBones.Mouth, RunnerShapes.Lips(world), p => BodySkin.Blend(middle, p.X < 0f ? left : right, MathF.Abs(p.X), 0.0085f, 0.034f),
            Vector3.Zero, scale: new Vector3(1f, 0.42f, 1f));
        mouth.Finish(lips.GameObject, "Runner/Mouth", GameMaterials.Get(world, Lips));
    }
}
