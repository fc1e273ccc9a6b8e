using System.Numerics;
using Content.Characters;
using Engine.Rendering.Meshes;
using Runner.Rig;
using Ring = Content.Characters.BodySkin.Ring;

namespace Content.Wardrobe;

/// <summary>How far a garment's sleeves reach.</summary>
public enum Sleeves
{
    None = 0,
    Short = 1,
    Long = 2,
    Puffed = 3,
}

/// <summary>
/// Garments of the torso, arms and legs, shaped a little outside the body's own profiles so they sit on her: tops,
/// skirts of any length and flare, trousers from tight to puffy, and tails that take the place of the legs. Tops,
/// sleeves and trouser legs are skinned with her skin's own weights, so they bend with her and she never shows through.
/// </summary>
public static class BodyKit
{
    /// <summary>A top over the ribcage and, unless cropped, the waist, with sleeves; it bends with her as her skin does.</summary>
    public static void Top(GarmentBuilder b, string material, Sleeves sleeves = Sleeves.None, bool crop = false, float bulk = 0f)
    {
        // Heights above the hips: the waist below 0.22, the bodice from there to the neckline.
        Ring[] rings =
        [
            new(0.162f + bulk, -0.03f, 0.78f), new(0.148f + bulk, 0.07f, 0.78f), new(0.135f + bulk, 0.14f, 0.78f), new(0.137f + bulk, 0.2f, 0.78f),
            new(0.146f + bulk, 0.235f, 0.79f), new(0.164f + bulk, 0.31f, 0.8f), new(0.173f + bulk, 0.38f, 0.8f), new(0.166f + bulk, 0.44f, 0.8f),
            new(0.138f + bulk, 0.482f, 0.8f), new(0.085f + bulk * 0.5f, 0.512f, 0.8f), new(0.07f, 0.522f, 0.8f),
        ];
        var worn = crop ? rings[4..] : rings;
        b.Skinned(crop ? "Bodice" : "Top", $"Top {bulk:0.00} {crop}", material, skin =>
            skin.Lathe(RunnerBones.Hips, worn, RunnerBody.TorsoWeight(skin), slices: 24));
        Arms(b, material, sleeves, bulk);
    }

    /// <summary>Sleeves from the shoulder cap down to above the elbow (short) or to the wrist (long), bending at the elbow as her arm does.</summary>
    public static void Arms(GarmentBuilder b, string material, Sleeves sleeves, float bulk = 0f)
    {
        if (sleeves == Sleeves.None)
            return;
        b.Pair(RunnerBones.ShoulderL, RunnerBones.ShoulderR, "Shoulder", b.Mesh($"Shoulder Cap {bulk:0.00}", () => Primitives.Sphere(0.058f + bulk, 14, 10)), material, new Vector3(0.025f, -0.01f, 0f));
        if (sleeves == Sleeves.Puffed)
        {
            b.Pair(RunnerBones.UpperArmL, RunnerBones.UpperArmR, "Puff", b.Mesh("Puff Sleeve", () => Primitives.Sphere(0.075f, 14, 10)), material, new Vector3(0f, -0.04f, 0f), scale: new Vector3(1f, 0.9f, 1f));
            return;
        }

        // Over the arm from above the elbow (short) or the wrist (long), at the skin's own heights, so the elbow bends alike.
        var worn = RunnerBody.ArmCover(sleeves == Sleeves.Short ? -0.12f : -0.49f, 0.009f + bulk);
        foreach (var left in new[] { true, false })
        {
            b.Skinned(left ? "Sleeve L" : "Sleeve R", $"Sleeve {sleeves} {bulk:0.00} {left}", material, skin =>
                skin.Lathe(left ? RunnerBones.UpperArmL : RunnerBones.UpperArmR, worn, RunnerBody.ArmWeight(skin, left), slices: 16));
        }
    }

    /// <summary>
    /// A skirt from the hips: <paramref name="length"/> below the hip bone, <paramref name="hem"/> its radius at the hem.
    /// Its lower part follows the thigh on its side (a narrow skirt closely, a full one less, as it hangs free), so a
    /// stride stretches it instead of pushing a knee through.
    /// </summary>
    public static void Skirt(GarmentBuilder b, string material, float length, float hem, string name = "Skirt", float top = 0.075f)
    {
        Vector2[] profile =
        [
            new(0f, -length + 0.03f), new(hem * 0.92f, -length + 0.005f), new(hem, -length), new(hem * 0.97f, -length + 0.02f),
            new(MathF.Max(0.19f, hem * 0.55f + 0.08f), -length * 0.45f), new(0.18f, -0.04f), new(0.168f, top), new(0.15f, top + 0.012f),
        ];
        var follow = hem <= 0.22f ? 0.8f : hem <= 0.3f ? 0.55f : 0.35f;
        b.Skinned(name, $"Skirt {length:0.00} {hem:0.00} {top:0.00}", material, skin =>
        {
            int hips = skin.Bone(RunnerBones.Hips), left = skin.Bone(RunnerBones.UpperLegL), right = skin.Bone(RunnerBones.UpperLegR);
            skin.Lathe(RunnerBones.Hips, BodySkin.Rings(profile, 0.82f), p =>
            {
                var down = Math.Clamp(-p.Y / MathF.Max(length, 0.05f), 0f, 1f);
                var legs = down * down * (3f - 2f * down) * follow;
                // Mid-front and mid-back seams are shared by both legs; the sides go with their own.
                var side = Math.Clamp(p.X / 0.08f, -1f, 1f);
                var toLeft = 0.5f - 0.5f * side;
                return new BoneWeight(hips, 1f - legs, left, legs * toLeft, right, legs * (1f - toLeft));
            }, slices: 28);
        });
    }

    /// <summary>Briefs-shaped cover of the hips under trousers or a bodysuit.</summary>
    public static void Hips(GarmentBuilder b, string material, float bulk = 0f) =>
        b.Part(RunnerBones.Hips, "Seat", b.Mesh($"Seat {bulk:0.00}", () => Primitives.Lathe(
            [new(0f, -0.16f), new(0.07f + bulk, -0.155f), new(0.12f + bulk, -0.13f), new(0.165f + bulk, -0.085f), new(0.18f + bulk, -0.02f), new(0.175f + bulk, 0.04f), new(0.165f + bulk, 0.085f)], 24, 0.78f, "Seat")), material, Vector3.Zero);

    /// <summary>
    /// Trouser legs over thigh and calf, bending at the knee as her legs do; <paramref name="flare"/> widens the hem,
    /// <paramref name="bulk"/> the whole leg.
    /// </summary>
    public static void Legs(GarmentBuilder b, string material, float bulk = 0f, float flare = 0f, bool shorts = false)
    {
        Hips(b, material, bulk * 0.5f);
        // Over the leg from above the knee (shorts) or the ankle, at the skin's own heights, so the knee bends alike; the
        // hem widens by the flare.
        var rings = RunnerBody.LegCover(shorts ? -0.16f : -0.71f, 0.011f + bulk);
        if (!shorts && flare > 0f)
        {
            rings[0] = rings[0] with { Radius = rings[0].Radius + flare };
            rings[1] = rings[1] with { Radius = rings[1].Radius + flare * 0.5f };
        }

        foreach (var left in new[] { true, false })
        {
            b.Skinned(left ? "Trouser Leg L" : "Trouser Leg R", $"Trouser Leg {bulk:0.00} {flare:0.00} {shorts} {left}", material, skin =>
                skin.Lathe(left ? RunnerBones.UpperLegL : RunnerBones.UpperLegR, rings, RunnerBody.LegWeight(skin, left), slices: 18));
        }
    }

    /// <summary>A tail from the hips to the ground in place of the legs, with a fin or a curl at its end.</summary>
    public static void Tail(GarmentBuilder b, string material, string tip, TailEnd end)
    {
        b.Part(RunnerBones.Hips, "Tail", b.Mesh("Tail " + end, () => Primitives.Lathe(
            end == TailEnd.Smoke
                ? [new(0f, -0.82f), new(0.03f, -0.7f), new(0.07f, -0.5f), new(0.13f, -0.3f), new(0.19f, -0.1f), new(0.19f, 0.02f), new(0.168f, 0.085f)]
                : [new(0f, -0.8f), new(0.05f, -0.74f), new(0.085f, -0.6f), new(0.13f, -0.4f), new(0.17f, -0.2f), new(0.185f, -0.05f), new(0.175f, 0.05f), new(0.165f, 0.085f)],
            24, 0.8f, "Tail")), material, Vector3.Zero);
        switch (end)
        {
            case TailEnd.Fin:
                b.Pair(RunnerBones.Hips, RunnerBones.Hips, "Fin", b.Mesh("Fin", () => Primitives.Sphere(0.12f, 16, 10)), tip, new Vector3(0.08f, -0.8f, -0.06f), new Vector3(-30f, 0f, -55f), new Vector3(0.5f, 1.1f, 0.18f), sway: true);
                break;
            case TailEnd.Snake:
                b.Part(RunnerBones.Hips, "Coil", b.Mesh("Coil", () => Primitives.Torus(0.16f, 0.06f, 24, 10)), material, new Vector3(0f, -0.78f, -0.05f));
                b.Part(RunnerBones.Hips, "Tail Tip", b.Mesh("Snake Tip", () => Primitives.Cone(0.05f, 0.3f, 12)), tip, new Vector3(0.05f, -0.76f, -0.26f), new Vector3(-80f, 20f, 0f), sway: true);
                break;
            case TailEnd.Smoke:
                b.Part(RunnerBones.Hips, "Wisp", b.Mesh("Wisp", () => Primitives.Torus(0.09f, 0.035f, 18, 8)), tip, new Vector3(0.04f, -0.62f, 0f), new Vector3(0f, 0f, 20f));
                b.Part(RunnerBones.Hips, "Wisp Curl", b.Mesh("Wisp Curl", () => Primitives.Sphere(0.05f, 12, 8)), tip, new Vector3(0.07f, -0.84f, 0.04f), sway: true);
                break;
        }
    }

    /// <summary>A belt or band around the waist.</summary>
    public static void Belt(GarmentBuilder b, string material, float y = 0.07f, float radius = 0.168f, float thickness = 0.018f) =>
        b.Part(RunnerBones.Hips, "Belt", b.Mesh($"Belt {radius:0.000} {thickness:0.000}", () => Primitives.Torus(radius, thickness, 28, 6)), material, new Vector3(0f, y, 0f), scale: new Vector3(1f, 1f, 0.8f));

    /// <summary>A flat badge on the chest (an emblem, a bow, a jewel).</summary>
    public static void Emblem(GarmentBuilder b, string name, Mesh mesh, string material, float y = 0.13f, float scale = 1f) =>
        b.Part(RunnerBones.Chest, name, mesh, material, new Vector3(0f, y, 0.142f), scale: new Vector3(scale));
}

/// <summary>How a tail ends.</summary>
public enum TailEnd
{
    Fin = 0,
    Snake = 1,
    Smoke = 2,
}
