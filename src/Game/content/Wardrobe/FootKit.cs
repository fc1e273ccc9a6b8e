using System.Numerics;
using Content.Characters;
using Engine.Rendering.Meshes;
using Runner.Rig;

namespace Content.Wardrobe;

/// <summary>Shoes on both feet: a shell over the foot, a sole, heels, shafts up the calf, straps and toe details.</summary>
public static class FootKit
{
    /// <summary>A closed shoe; <paramref name="heel"/> lifts it on a heel of that height.</summary>
    public static void Shoe(GarmentBuilder b, string material, string sole, float heel = 0f, bool pointed = false)
    {
        b.Pair(RunnerBones.FootL, RunnerBones.FootR, "Shoe", b.Mesh("Shoe Shell", () => Primitives.RoundedBox(new Vector3(0.104f, 0.075f, 0.215f), 0.036f)), material, new Vector3(0f, -0.008f + heel * 0.3f, 0.045f), new Vector3(-heel * 90f, 0f, 0f));
        b.Pair(RunnerBones.FootL, RunnerBones.FootR, "Sole", b.Mesh("Shoe Sole", () => Primitives.RoundedBox(new Vector3(0.11f, 0.022f, 0.225f), 0.01f)), sole, new Vector3(0f, -0.042f + heel * 0.3f, 0.045f), new Vector3(-heel * 90f, 0f, 0f));
        if (heel > 0f)
            b.Pair(RunnerBones.FootL, RunnerBones.FootR, "Heel", b.Mesh($"Heel {heel:0.00}", () => Primitives.Frustum(0.012f, 0.022f, heel, 10)), sole, new Vector3(0f, -0.05f + heel * 0.15f, -0.045f));
        if (pointed)
            b.Pair(RunnerBones.FootL, RunnerBones.FootR, "Toe", b.Mesh("Pointed Toe", () => Primitives.Cone(0.045f, 0.12f, 12)), material, new Vector3(0f, -0.02f, 0.19f), new Vector3(90f, 0f, 0f));
    }

    /// <summary>Boots: the shoe and a shaft up the calf to <paramref name="height"/> above the ankle, bending at the ankle with her.</summary>
    public static void Boots(GarmentBuilder b, string material, string sole, float height, float heel = 0f, float cuff = 0f, string? cuffMaterial = null)
    {
        Shoe(b, material, sole, heel);
        // Heights on the upper leg bone (the ankle is at -0.74), skinned as her calf is, so the shaft bends with it at the ankle.
        Vector2[] shaft = [new(0.052f, -0.75f), new(0.05f, -0.7f), new(0.063f, -0.74f + height * 0.6f), new(0.066f, -0.74f + height)];
        foreach (var left in new[] { true, false })
        {
            b.Skinned(left ? "Shaft L" : "Shaft R", $"Boot Shaft {height:0.00} {left}", material, skin =>
                skin.Lathe(left ? RunnerBones.UpperLegL : RunnerBones.UpperLegR, BodySkin.Rings(shaft, 0.95f), RunnerBody.LegWeight(skin, left), slices: 18));
        }

        if (cuff > 0f)
            b.Pair(RunnerBones.LowerLegL, RunnerBones.LowerLegR, "Cuff", b.Mesh($"Boot Cuff {cuff:0.00}", () => Primitives.Torus(0.068f, cuff, 18, 8)), cuffMaterial ?? material, new Vector3(0f, -0.36f + height, 0f));
    }

    /// <summary>Sandals: a sole with straps over the bare foot.</summary>
    public static void Sandals(GarmentBuilder b, string sole, string straps)
    {
        b.Pair(RunnerBones.FootL, RunnerBones.FootR, "Sole", b.Mesh("Sandal Sole", () => Primitives.RoundedBox(new Vector3(0.105f, 0.02f, 0.23f), 0.01f)), sole, new Vector3(0f, -0.042f, 0.035f));
        b.Pair(RunnerBones.FootL, RunnerBones.FootR, "Strap Toe", b.Mesh("Sandal Strap", () => Primitives.Torus(0.042f, 0.008f, 16, 6)), straps, new Vector3(0f, -0.03f, 0.07f), new Vector3(0f, 0f, 90f), new Vector3(1f, 1f, 0.5f));
        b.Pair(RunnerBones.FootL, RunnerBones.FootR, "Strap Ankle", b.Mesh("Ankle Strap", () => Primitives.Torus(0.04f, 0.007f, 16, 6)), straps, new Vector3(0f, 0.01f, -0.01f));
    }

    /// <summary>Curled toes with a bell on each tip.</summary>
    public static void CurledToes(GarmentBuilder b, string material, string bell)
    {
        b.Pair(RunnerBones.FootL, RunnerBones.FootR, "Curl", b.Mesh("Toe Curl", () => Primitives.Torus(0.045f, 0.02f, 16, 8)), material, new Vector3(0f, 0.01f, 0.19f), new Vector3(0f, 0f, 90f));
        b.Pair(RunnerBones.FootL, RunnerBones.FootR, "Bell", b.Mesh("Toe Bell", () => Primitives.Sphere(0.02f, 10, 8)), bell, new Vector3(0f, 0.05f, 0.17f));
    }

    /// <summary>A small bow or buckle on each toe.</summary>
    public static void ToeBow(GarmentBuilder b, string material) =>
        b.Pair(RunnerBones.FootL, RunnerBones.FootR, "Bow", b.Mesh("Toe Bow", () => Primitives.RoundedBox(new Vector3(0.06f, 0.025f, 0.02f), 0.008f)), material, new Vector3(0f, 0.035f, 0.1f));
}
