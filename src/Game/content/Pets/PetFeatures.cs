/*
 * Adds the parts that tell the species apart, such as ears, horns, shells and tails, to a pet
 * whose Head and Body transforms already exist. Add picks one method by the shape's id, and that
 * method places balls, cones and capsules using the shape's head radius, body radii and materials.
 * Head parts are offset from the head's own origin, while body parts add BodyHeight because the
 * body's origin lies below its middle. Mirrored parts come from a loop over side, -1 for left and
 * 1 for right. Tail is the shared helper, and its returned point lets a species fix more parts to
 * the tail.
 */
using System.Numerics;
using Content.Models;
using Engine.Core;
using Runner.Pets;

namespace Content.Pets;

/// <summary>What makes each pet its species, added to the shared round body.</summary>
internal static class PetFeatures
{
    public static void Add(PetModels m)
    {
        switch (m.Shape.Id)
        {
            case PetID.Dragon:
                Dragon(m);
                break;
            case PetID.Turtle:
                Turtle(m);
                break;
            case PetID.Wolf:
                Wolf(m);
                break;
            case PetID.Dinosaur:
                Dinosaur(m);
                break;
            case PetID.Reindeer:
                Reindeer(m);
                break;
            case PetID.Dog:
                Dog(m);
                break;
            // An id with no case of its own also gets the ferret's parts.
            default:
                Ferret(m);
                break;
        }
    }

    private static void Dragon(PetModels m)
    {
        var s = m.Shape;
        var r = s.HeadRadius;
        foreach (var side in new[] { -1f, 1f })
        {
            m.Cone(m.Head, PetModels.Horn, r * 0.16f, r * 0.5f, new Vector3(side * r * 0.45f, r * 0.85f, -r * 0.1f), new Vector3(-15f, 0f, side * -20f));
            // The wing hangs from a named point at the shoulder, so that PetAnimation can turn the
            // whole wing by rotating this one transform. Renaming it breaks the flapping.
            var wing = ModelKit.Point(m.Body, side < 0 ? "Wing L" : "Wing R", new Vector3(side * s.BodyRadii.X * 0.6f, s.BodyHeight + s.BodyRadii.Y * 0.6f, -0.1f));
            // Three flattened balls step outward, up and back to form the wing: their x offsets
            // are 0.18, 0.28 and 0.38, mirrored by side.
            for (var i = 0; i < 3; i++)
                m.Ball(wing, s.AccentMaterial, 0.18f, new Vector3(side * (0.18f + i * 0.1f), 0.12f + i * 0.06f, -i * 0.1f), new Vector3(1.2f, 0.25f, 0.7f));
        }

        // Spikes run from z = 0.1 back to -0.5, each 0.05 lower than the last to follow the curve
        // of the back.
        for (var i = 0; i < 4; i++)
            m.Cone(m.Body, s.AccentMaterial, 0.08f, 0.2f, new Vector3(0f, s.BodyHeight + s.BodyRadii.Y * 0.95f - i * 0.05f, 0.1f - i * 0.2f), new Vector3(-10f, 0f, 0f));
        Tail(m, s.MainMaterial, 0.15f, 0.55f, 12f);
        // The snout reaches forward to r * (0.7 + 0.4 * 0.8) = 1.02r, and the nostrils below sit
        // at 1.0r on its front. Move or resize them together, or the nostrils sink in or float.
        m.Ball(m.Head, s.MainMaterial, r * 0.4f, new Vector3(0f, -r * 0.28f, r * 0.7f), new Vector3(1.15f, 0.7f, 0.8f), coloured: true);
        foreach (var side in new[] { -1f, 1f })
            m.Ball(m.Head, PetModels.EyeInk, r * 0.04f, new Vector3(side * r * 0.12f, -r * 0.2f, r * 1.0f), Vector3.One);
    }

    private static void Turtle(PetModels m)
    {
        var s = m.Shape;
        // A ball of radius 1 scaled by the body radii becomes an ellipsoid a little larger than
        // the body, so the shell encloses its top.
        var shell = m.Ball(m.Body, s.AccentMaterial, 1f, new Vector3(0f, s.BodyHeight + 0.12f, -0.05f), s.BodyRadii * new Vector3(1.08f, 1.15f, 1.05f));
        shell.Name = "Shell";
        for (var i = 0; i < 6; i++)
        {
            // Six plates stand 60 degrees apart around the shell, and a seventh goes on top. Their
            // distances are fixed numbers, not taken from BodyRadii, so a resized turtle needs
            // them adjusted.
            var a = i * MathF.PI / 3f;
            m.Ball(m.Body, s.BellyMaterial, 0.13f, new Vector3(MathF.Sin(a) * 0.32f, s.BodyHeight + 0.42f, -0.05f + MathF.Cos(a) * 0.36f), new Vector3(1f, 0.3f, 1f));
        }

        m.Ball(m.Body, s.BellyMaterial, 0.15f, new Vector3(0f, s.BodyHeight + 0.52f, -0.05f), new Vector3(1f, 0.3f, 1f));
        // Wider than the shell but only 0.3 of the body's height, this ball forms the rim along
        // the shell's lower edge.
        m.Ball(m.Body, s.AccentMaterial, 1f, new Vector3(0f, s.BodyHeight - 0.05f, -0.05f), s.BodyRadii * new Vector3(1.12f, 0.3f, 1.1f));
        Tail(m, s.MainMaterial, 0.09f, 0.25f, 20f);
    }

    private static void Wolf(PetModels m)
    {
        var s = m.Shape;
        var r = s.HeadRadius;
        foreach (var side in new[] { -1f, 1f })
        {
            m.Cone(m.Head, s.MainMaterial, r * 0.3f, r * 0.65f, new Vector3(side * r * 0.55f, r * 0.85f, -r * 0.05f), new Vector3(0f, 0f, side * -18f), coloured: true);
            // The inner ear shares the outer cone's sideways place and tilt but is narrower and
            // set further forward, from -0.05r to 0.08r, so that it shows in front.
            m.Cone(m.Head, s.BellyMaterial, r * 0.16f, r * 0.38f, new Vector3(side * r * 0.55f, r * 0.82f, r * 0.08f), new Vector3(0f, 0f, side * -18f));
        }

        m.Ball(m.Head, s.BellyMaterial, r * 0.45f, new Vector3(0f, -r * 0.3f, r * 0.72f), new Vector3(1.1f, 0.75f, 0.9f));
        var tail = Tail(m, s.MainMaterial, 0.2f, 0.55f, 50f);
        // The tip is a child of the tail point, so it follows the tail's 50 degree lift; its y
        // offset runs along the tail.
        m.Ball(tail, s.BellyMaterial, 0.16f, new Vector3(0f, 0.42f, 0f), Vector3.One);
    }

    private static void Dinosaur(PetModels m)
    {
        var s = m.Shape;
        for (var i = 0; i < 5; i++)
        {
            // The plates go from z = 0.35 to -0.53 while their height factor falls from 0.98 to
            // 0.74, tracing the back down towards the tail. An x scale of 0.35 keeps them thin.
            var z = 0.35f - i * 0.22f;
            m.Ball(m.Body, s.AccentMaterial, 0.13f, new Vector3(0f, s.BodyHeight + s.BodyRadii.Y * (0.98f - i * 0.06f) + 0.04f, z), new Vector3(0.35f, 1.1f, 1f));
        }

        m.Ball(m.Head, s.AccentMaterial, 0.1f, new Vector3(0f, s.HeadRadius * 0.98f, -0.05f), new Vector3(0.35f, 1.1f, 1f));
        var tail = Tail(m, s.MainMaterial, 0.2f, 0.9f, 25f);
        m.Ball(tail, s.AccentMaterial, 0.09f, new Vector3(0f, 0.35f, -0.12f), new Vector3(0.35f, 1f, 1f));
        m.Ball(m.Head, s.MainMaterial, s.HeadRadius * 0.42f, new Vector3(0f, -s.HeadRadius * 0.28f, s.HeadRadius * 0.7f), new Vector3(1.15f, 0.7f, 0.8f), coloured: true);
        foreach (var side in new[] { -1f, 1f })
            m.Ball(m.Head, PetModels.EyeInk, s.HeadRadius * 0.04f, new Vector3(side * s.HeadRadius * 0.12f, -s.HeadRadius * 0.2f, s.HeadRadius * 1.0f), Vector3.One);
    }

    private static void Reindeer(PetModels m)
    {
        var s = m.Shape;
        var r = s.HeadRadius;
        foreach (var side in new[] { -1f, 1f })
        {
            // Only this base point follows the head's radius; the three branches have fixed sizes,
            // so a bigger head moves the antlers without enlarging them.
            var antler = ModelKit.Point(m.Head, side < 0 ? "Antler L" : "Antler R", new Vector3(side * r * 0.4f, r * 0.85f, -r * 0.1f));
            m.Capsule(antler, PetModels.Horn, 0.045f, 0.5f, new Vector3(side * 0.06f, 0.2f, 0f), new Vector3(0f, 0f, side * -18f));
            m.Capsule(antler, PetModels.Horn, 0.04f, 0.3f, new Vector3(side * 0.18f, 0.3f, 0.02f), new Vector3(0f, 0f, side * -60f));
            m.Capsule(antler, PetModels.Horn, 0.04f, 0.26f, new Vector3(side * 0.05f, 0.42f, 0.08f), new Vector3(30f, 0f, side * 10f));
            m.Ball(m.Head, s.MainMaterial, r * 0.2f, new Vector3(side * r * 0.85f, r * 0.45f, -r * 0.1f), new Vector3(1.4f, 0.6f, 0.7f), coloured: true);
        }

        m.Ball(m.Head, s.BellyMaterial, r * 0.42f, new Vector3(0f, -r * 0.32f, r * 0.7f), new Vector3(1.1f, 0.75f, 0.85f));
        // The nose centre at 1.02r lies just inside the muzzle's front at about 1.06r, and its
        // radius of 0.14r makes it stand out.
        m.Ball(m.Head, s.AccentMaterial, r * 0.14f, new Vector3(0f, -r * 0.18f, r * 1.02f), Vector3.One);
        Tail(m, s.BellyMaterial, 0.12f, 0.22f, 60f);
    }

    private static void Dog(PetModels m)
    {
        var s = m.Shape;
        var r = s.HeadRadius;
        foreach (var side in new[] { -1f, 1f })
            m.Ball(m.Head, s.AccentMaterial, r * 0.32f, new Vector3(side * r * 0.88f, r * 0.05f, -r * 0.05f), new Vector3(0.45f, 1.35f, 0.8f));
        m.Ball(m.Head, s.BellyMaterial, r * 0.45f, new Vector3(0f, -r * 0.3f, r * 0.72f), new Vector3(1.1f, 0.75f, 0.9f));
        // This patch and the one on the head are single and off-centre, one to each side, so they
        // stay out of the mirrored loop.
        m.Ball(m.Body, s.AccentMaterial, 0.2f, new Vector3(0.2f, s.BodyHeight + s.BodyRadii.Y * 0.7f, -0.15f), new Vector3(1.2f, 0.5f, 1.3f));
        m.Ball(m.Head, s.AccentMaterial, r * 0.2f, new Vector3(-r * 0.3f, r * 0.55f, r * 0.55f), new Vector3(1.2f, 0.9f, 0.5f));
        Tail(m, s.MainMaterial, 0.09f, 0.35f, 55f);
    }

    private static void Ferret(PetModels m)
    {
        var s = m.Shape;
        var r = s.HeadRadius;
        foreach (var side in new[] { -1f, 1f })
        {
            m.Ball(m.Head, s.MainMaterial, r * 0.24f, new Vector3(side * r * 0.65f, r * 0.68f, -r * 0.1f), new Vector3(1f, 0.9f, 0.45f), coloured: true);
            m.Ball(m.Head, s.AccentMaterial, r * 0.3f, new Vector3(side * r * 0.38f, r * 0.14f, r * 0.74f), new Vector3(1.2f, 0.8f, 0.45f));
        }

        m.Ball(m.Head, s.BellyMaterial, r * 0.38f, new Vector3(0f, -r * 0.32f, r * 0.72f), new Vector3(1.1f, 0.7f, 0.85f));
        var tail = Tail(m, s.AccentMaterial, 0.14f, 0.75f, 30f);
        m.Ball(tail, s.AccentMaterial, 0.12f, new Vector3(0f, 0.5f, 0f), Vector3.One);
    }

    /// <summary>A tail from the back of the body, tilted up by <paramref name="lift"/> degrees; returns its base point.</summary>
    private static Transform Tail(PetModels m, string material, float radius, float length, float lift)
    {
        var s = m.Shape;
        var tail = ModelKit.Point(m.Body, "Tail", new Vector3(0f, s.BodyHeight + 0.05f, -s.BodyRadii.Z * 0.9f));
        // With a lift of 0 the point's y axis runs straight back, and with 90 it stands upright;
        // the wolf's 50 gives a pitch of -40. Parts attached to the tail therefore use y as the
        // distance along it.
        tail.LocalRotation = MathUtil.Euler(new Vector3(-90f + lift, 0f, 0f));
        // The centre lies at 0.45 of the length, a little under half, so the base is buried in the
        // body. Throughout this class the coloured flag goes with the main material and no other,
        // and the comparison here keeps to that.
        m.Capsule(tail, material, radius, length, new Vector3(0f, length * 0.45f, 0f), Vector3.Zero, coloured: material == s.MainMaterial);
        return tail;
    }
}
