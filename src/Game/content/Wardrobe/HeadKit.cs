/*
 * Adds hair, hats and face pieces to a garment from simple shapes: hair hangs from the HairSlot
 * bone, the rest from Head. A method gets its meshes through b.Mesh, which caches them per world
 * by key, then places them with b.Part or b.Pair. Sizes that shape a mesh are printed into its
 * key, while values that only place, turn or scale the part are not. Lathed pieces take a profile
 * of (radius, height) points from bottom to top, which Arc supplies for the domes. Pairs name the
 * same bone twice, so mirroring alone sets the two sides apart.
 */
using System.Numerics;
using Engine.Rendering.Meshes;
using Runner.Rig;

namespace Content.Wardrobe;

/// <summary>
/// Hair, hats and face pieces on the head bone (its origin at the base of the skull, the face towards +z): a hair cap
/// with locks, curls, buns, tails and braids; brims, crowns, bands and veils; glasses, masks and fangs.
/// </summary>
public static class HeadKit
{
    /// <summary>The crown of the hair, tipped back so it frames the face.</summary>
    public static void Cap(GarmentBuilder b, string material, float size = 1f) =>
        b.Part(RunnerBones.HairSlot, "Hair Cap", b.Mesh($"Hair Cap {size:0.00}", () => Primitives.Lathe(Arc(0.206f * size, -30f, 90f, 12), 28, 0.98f, "Hair Cap")), material, new Vector3(0f, 0.2f, -0.015f), new Vector3(-32f, 0f, 0f));

    /// <summary>
    /// Side moves the fringe by 0.05 and rolls it by -25 degrees per unit, so 1 and -1 sweep it to
    /// opposite sides and 0 keeps it centred.
    /// </summary>
    public static void Fringe(GarmentBuilder b, string material, float side = 0f) =>
        b.Part(RunnerBones.HairSlot, "Fringe", b.Mesh("Fringe", () => Primitives.Sphere(0.1f, 14, 10)), material, new Vector3(side * 0.05f, 0.31f, 0.115f), new Vector3(-55f, 0f, side * -25f), new Vector3(1.3f, 0.55f, 1f));

    /// <summary>Long hair down the back to <paramref name="length"/> below the ears, with locks at the sides.</summary>
    public static void LongHair(GarmentBuilder b, string material, float length, bool wavy = false)
    {
        // A smooth curtain from the crown down the back, a little flattened against it.
        b.Part(RunnerBones.HairSlot, "Back Hair", b.Mesh("Back Hair", () => Primitives.Sphere(0.5f, 20, 14)), material, new Vector3(0f, 0.26f - length * 0.5f, -0.12f), new Vector3(6f, 0f, 0f), new Vector3(0.38f, length + 0.24f, 0.17f), sway: true);
        // A small ball that the scale below stretches into a lock about a quarter of a unit tall
        // (0.06 * 2 * 2.1 = 0.252).
        var sideLock = b.Mesh("Side Lock", () => Primitives.Sphere(0.06f, 12, 10));
        b.Pair(RunnerBones.HairSlot, RunnerBones.HairSlot, "Lock", sideLock, material, new Vector3(0.165f, 0.12f, 0.01f), scale: new Vector3(0.75f, 2.1f, 0.85f));
        // Straight hair is complete here; waves only add to it.
        if (!wavy)
            return;
        var wave = b.Mesh("Wave", () => Primitives.Sphere(0.055f, 12, 8));
        // Three pairs step inwards and down the back, spaced by the hair's length: at length 0.5
        // they sit at y 0.05, -0.1 and -0.25.
        for (var i = 0; i < 3; i++)
            b.Pair(RunnerBones.HairSlot, RunnerBones.HairSlot, "Wave " + i, wave, material, new Vector3(0.14f - i * 0.025f, 0.05f - i * length * 0.3f, -0.1f), scale: new Vector3(1.1f, 1.3f, 0.9f));
    }

    /// <summary>
    /// Rings of seven curls around the sides and back of the head, leaving the face free. Each
    /// further ring hangs 0.1 lower; zero rings add no parts.
    /// </summary>
    public static void Curls(GarmentBuilder b, string material, int rings = 2)
    {
        var curl = b.Mesh("Curl", () => Primitives.Sphere(0.07f, 12, 10));
        for (var ring = 0; ring < rings; ring++)
        {
            for (var i = 0; i < 7; i++)
            {
                // Runs from 18 to 162 degrees in six equal steps, so the fourth curl (i = 3) is at
                // 90 degrees, straight behind.
                var a = MathF.PI * (0.1f + i * 0.8f / 6f);
                // Lower rings stand out a little further, which widens the hair towards its ends.
                var r = 0.2f + ring * 0.02f;
                // The minus sign turns the arc to the back, and 0.8 flattens it: the middle curl
                // of the first ring lands at (0, 0.16, -0.16).
                b.Part(RunnerBones.HairSlot, $"Curl {ring} {i}", curl, material, new Vector3(MathF.Cos(a) * r, 0.16f - ring * 0.1f, -MathF.Sin(a) * r * 0.8f));
            }
        }
    }

    /// <summary>
    /// The position is in the hair slot's space; the radius is keyed to three decimals, so buns
    /// that differ by a millimetre-sized step of 0.001 get their own meshes.
    /// </summary>
    public static void Bun(GarmentBuilder b, string material, Vector3 at, float radius = 0.085f) =>
        b.Part(RunnerBones.HairSlot, "Bun", b.Mesh($"Bun {radius:0.000}", () => Primitives.Sphere(radius, 14, 10)), material, at);

    /// <summary>A tail of hair hanging from <paramref name="at"/>, tipped by <paramref name="tilt"/> degrees.</summary>
    public static void Tail(GarmentBuilder b, string material, string name, Vector3 at, Vector3 tilt, float length = 0.35f, float width = 0.07f) =>
        b.Part(RunnerBones.HairSlot, name, b.Mesh($"Hair Tail {length:0.00} {width:0.00}", () => Primitives.Lathe(
            [new(0f, -length), new(width * 0.45f, -length * 0.88f), new(width, -length * 0.45f), new(width * 0.9f, -length * 0.08f), new(width * 0.55f, 0.01f), new(0f, 0.025f)], 16, 0.9f, "Hair Tail")), material, at, tilt, sway: true);

    /// <summary>A braid of beads hanging from <paramref name="at"/>.</summary>
    public static void Braid(GarmentBuilder b, string material, string name, Vector3 at, float length, Vector3? tilt = null)
    {
        // The profile begins on the axis, just below the last bead, so the lower end is closed.
        var profile = new List<Vector2> { new(0f, -length - 0.02f) };
        // Whole beads of about 0.05, rounded down: length 0.32 gives 6. The length must be at
        // least 0.05, because this count is a divisor below.
        var beads = (int)(length / 0.05f);
        // Two steps per bead: even points are the narrow joints, odd ones the bulges. The beads
        // stretch to fill the length exactly, starting and ending on a joint.
        for (var i = 0; i <= beads * 2; i++)
            profile.Add(new Vector2(i % 2 == 0 ? 0.032f : 0.045f, -length + i * length / (beads * 2)));
        // Back to the axis just above the anchor, which closes the upper end.
        profile.Add(new Vector2(0f, 0.02f));
        b.Part(RunnerBones.HairSlot, name, b.Mesh($"Braid {length:0.00}", () => Primitives.Lathe(profile, 12, 1f, "Braid")), material, at, tilt, sway: true);
    }

    /// <summary>
    /// Seven snakes fan out around the sides and back of the head, each made of a body, a head and
    /// an eye ball. They are rigid: no part is marked to sway.
    /// </summary>
    public static void Snakes(GarmentBuilder b, string body, string eyes)
    {
        var snake = b.Mesh("Snake Lock", () => Primitives.Capsule(0.026f, 0.17f, 10, 4));
        var head = b.Mesh("Snake Head", () => Primitives.Sphere(0.036f, 10, 8));
        var eye = b.Mesh("Snake Eye", () => Primitives.Sphere(0.009f, 6, 4));
        for (var i = 0; i < 7; i++)
        {
            // From -9 to 189 degrees, so the outermost two start slightly in front of the ears'
            // line and the middle one points straight back.
            var a = MathF.PI * (-0.05f + i * 1.1f / 6f);
            // The fixed y tips the snakes upwards. The vector isn't of unit length, so it is
            // normalized before the reach is measured along it.
            var dir = new Vector3(MathF.Cos(a), 0.55f, -MathF.Sin(a) * 0.8f);
            var root = new Vector3(dir.X * 0.17f, 0.28f, dir.Z * 0.17f);
            var tip = root + Vector3.Normalize(dir) * 0.13f;
            // Heading around y, measured from +z and in degrees, as the Euler angles expect; the
            // middle snake gets half a turn.
            var yaw = MathF.Atan2(dir.X, dir.Z) * 180f / MathF.PI;
            // Centred between root and tip, so the body bridges the two; the yaw turns it to its
            // own direction.
            b.Part(RunnerBones.HairSlot, "Snake " + i, snake, body, (root + tip) * 0.5f, new Vector3(-60f, yaw, 0f));
            // Only scaled, not turned, so the heads stay long along z whichever way their bodies
            // point.
            b.Part(RunnerBones.HairSlot, "Snake Head " + i, head, body, tip + new Vector3(0f, 0.03f, 0f), scale: new Vector3(1f, 0.8f, 1.3f));
            b.Part(RunnerBones.HairSlot, "Snake Eye " + i, eye, eyes, tip + new Vector3(0f, 0.05f, 0f));
        }
    }

    /// <summary>A brimmed hat: crown of <paramref name="crown"/> height on a brim of <paramref name="brim"/> radius.</summary>
    public static void Hat(GarmentBuilder b, string material, string band, float brim, float crown, float tilt = -8f, float top = 0.12f)
    {
        // Common anchor of brim, crown and band; move this to move the whole hat. The three also
        // share the tilt, which keeps them aligned.
        var at = new Vector3(0f, 0.33f, -0.02f);
        b.Part(RunnerBones.Head, "Brim", b.Mesh($"Brim {brim:0.00}", () => Primitives.Cylinder(brim, 0.014f, 32)), material, at, new Vector3(tilt, 0f, 0f));
        // Raised by half its height to stand on the brim, and set back a little to follow the
        // tilt: a crown of 0.2 goes up 0.1 and back 0.01. That setback depends on the height, not
        // on the tilt.
        b.Part(RunnerBones.Head, "Crown", b.Mesh($"Hat Crown {crown:0.00} {top:0.00}", () => Primitives.Frustum(0.17f, top, crown, 24)), material, at + new Vector3(0f, crown * 0.5f, -crown * 0.05f), new Vector3(tilt, 0f, 0f));
        // Its size is fixed because the crown's base radius is always 0.17.
        b.Part(RunnerBones.Head, "Band", b.Mesh("Hat Band", () => Primitives.Torus(0.168f, 0.014f, 28, 6)), band, at + new Vector3(0f, 0.02f, 0f), new Vector3(tilt, 0f, 0f));
    }

    /// <summary>A knitted dome over the head with a turned-up cuff and an optional pompom.</summary>
    public static void Beanie(GarmentBuilder b, string material, string cuff, bool pompom = true)
    {
        b.Part(RunnerBones.Head, "Dome", b.Mesh("Beanie Dome", () => Primitives.Lathe(Arc(0.215f, 0f, 90f, 10), 28, 0.98f, "Beanie")), material, new Vector3(0f, 0.22f, -0.01f), new Vector3(-18f, 0f, 0f));
        // Has the dome's pitch of -18 degrees, so the cuff stays parallel to the dome's rim.
        b.Part(RunnerBones.Head, "Cuff", b.Mesh("Beanie Cuff", () => Primitives.Torus(0.205f, 0.035f, 28, 8)), cuff, new Vector3(0f, 0.235f, -0.01f), new Vector3(-18f, 0f, 0f), new Vector3(1f, 1.1f, 0.98f));
        if (pompom)
            b.Part(RunnerBones.Head, "Pompom", b.Mesh("Pompom", () => Primitives.Sphere(0.065f, 12, 10)), cuff, new Vector3(0f, 0.46f, -0.09f));
    }

    /// <summary>A ring around the head, tilted back (headbands, circlets, tiaras' bases).</summary>
    public static void Band(GarmentBuilder b, string material, float y = 0.27f, float tube = 0.016f, float tilt = -30f, float radius = 0.19f) =>
        b.Part(RunnerBones.Head, "Band", b.Mesh($"Head Band {radius:0.000} {tube:0.000}", () => Primitives.Torus(radius, tube, 28, 6)), material, new Vector3(0f, y, -0.01f), new Vector3(tilt, 0f, 0f), new Vector3(1f, 1f, 0.96f));

    /// <summary>Points standing up on the front of a band: a tiara or a crown.</summary>
    public static void Points(GarmentBuilder b, string material, string gem, int count, float height, float spread = 0.9f, float y = 0.3f)
    {
        // Only the height varies between calls; the larger middle point is the same mesh, scaled.
        var point = b.Mesh($"Crown Point {height:0.00}", () => Primitives.Cone(0.028f, height, 8));
        var jewel = b.Mesh("Crown Gem", () => Primitives.Sphere(0.022f, 10, 8));
        for (var i = 0; i < count; i++)
        {
            // Spread is the whole fan in radians, centred on the front: 5 points over 0.9 run from
            // -0.45 to 0.45 in steps of 0.225. Max keeps a single point from dividing by zero and
            // leaves it at the front.
            var a = MathF.PI / 2f + (i - (count - 1) * 0.5f) * spread / Math.Max(1, count - 1);
            // The point at index count / 2 is raised by 0.02; with an even count that is the one
            // just past the centre.
            var at = new Vector3(MathF.Cos(a) * 0.175f, y + (i == count / 2 ? 0.02f : 0f), MathF.Sin(a) * 0.165f - 0.03f);
            // The cone is lifted by half its height to stand on the band; a null scale leaves the
            // other points at their own size.
            b.Part(RunnerBones.Head, "Point " + i, point, material, at + new Vector3(0f, height * 0.5f, 0f), new Vector3(-12f, 0f, 0f), i == count / 2 ? new Vector3(1.2f, 1.4f, 1.2f) : null);
        }

        // Placed once, outside the loop, so it appears whatever the count is.
        b.Part(RunnerBones.Head, "Gem", jewel, gem, new Vector3(0f, y + 0.02f, 0.15f));
    }

    /// <summary>
    /// Floats free above the head, and nothing but its place on the head bone holds it there.
    /// </summary>
    public static void Halo(GarmentBuilder b, string material) =>
        b.Part(RunnerBones.Head, "Halo", b.Mesh("Halo", () => Primitives.Torus(0.14f, 0.018f, 32, 8)), material, new Vector3(0f, 0.5f, -0.04f), new Vector3(-15f, 0f, 0f));

    /// <summary>A veil hanging from the top of the head down the back, with a band over the brow.</summary>
    public static void Veil(GarmentBuilder b, string material, string band, float length)
    {
        // The arc starts at -40 degrees, below the circle's middle, so the cap reaches down around
        // the head; its radius of 0.215 exceeds the 0.206 of a hair cap of size 1.
        b.Part(RunnerBones.Head, "Veil Cap", b.Mesh("Veil Cap", () => Primitives.Lathe(Arc(0.215f, -40f, 90f, 12), 28, 0.98f, "Veil Cap")), material, new Vector3(0f, 0.2f, -0.02f), new Vector3(-25f, 0f, 0f));
        // Lowering the centre by half the length keeps the upper edge near y 0.2: a veil of 0.6 is
        // centred at -0.1. This is the only piece of the veil that sways.
        b.Part(RunnerBones.Head, "Veil", b.Mesh($"Veil {length:0.00}", () => Primitives.RoundedBox(new Vector3(0.42f, length, 0.06f), 0.03f)), material, new Vector3(0f, 0.2f - length * 0.5f, -0.17f), new Vector3(6f, 0f, 0f), sway: true);
        b.Part(RunnerBones.Head, "Brow Band", b.Mesh("Brow Band", () => Primitives.Torus(0.188f, 0.022f, 28, 6)), band, new Vector3(0f, 0.25f, 0f), new Vector3(-22f, 0f, 0f));
    }

    /// <summary>
    /// Rings and discs are made lying flat, so rims and lenses are pitched by 90 degrees to face
    /// forward. Both use the same radius, so a lens fills its rim.
    /// </summary>
    public static void Glasses(GarmentBuilder b, string frame, string lens, float radius = 0.04f)
    {
        var ring = b.Mesh($"Glasses Ring {radius:0.000}", () => Primitives.Torus(radius, 0.007f, 20, 6));
        var glass = b.Mesh($"Glasses Lens {radius:0.000}", () => Primitives.Cylinder(radius, 0.004f, 20));
        b.Pair(RunnerBones.Head, RunnerBones.Head, "Rim", ring, frame, new Vector3(0.072f, 0.168f, 0.19f), new Vector3(90f, 0f, 0f));
        b.Pair(RunnerBones.Head, RunnerBones.Head, "Lens", glass, lens, new Vector3(0.072f, 0.168f, 0.19f), new Vector3(90f, 0f, 0f));
        // Rolled onto its side to cross the nose. Its length of 0.05 matches the gap between rims
        // of the default radius: 2 * (0.072 - 0.04 - 0.007).
        b.Part(RunnerBones.Head, "Bridge", b.Mesh("Glasses Bridge", () => Primitives.Cylinder(0.006f, 0.05f, 6)), frame, new Vector3(0f, 0.175f, 0.195f), new Vector3(0f, 0f, 90f));
        // Pitched to run front to back, from about z 0.185 at the rims to 0.015 beside the head.
        b.Pair(RunnerBones.Head, RunnerBones.Head, "Temple", b.Mesh("Glasses Temple", () => Primitives.Cylinder(0.005f, 0.17f, 6)), frame, new Vector3(0.165f, 0.172f, 0.1f), new Vector3(90f, 0f, 0f));
    }

    /// <summary>A mask around the eyes (thick rims joined over the nose), with optional ear points.</summary>
    public static void Mask(GarmentBuilder b, string material, bool ears = false)
    {
        var rim = b.Mesh("Mask Rim", () => Primitives.Torus(0.045f, 0.02f, 18, 8));
        // Set closer in than their width, so the thick rims nearly meet and the bridge covers the
        // middle.
        b.Pair(RunnerBones.Head, RunnerBones.Head, "Mask Eye", rim, material, new Vector3(0.07f, 0.168f, 0.158f), new Vector3(90f, 0f, 0f), new Vector3(1.2f, 1f, 0.85f));
        b.Part(RunnerBones.Head, "Mask Bridge", b.Mesh("Mask Bridge", () => Primitives.RoundedBox(new Vector3(0.06f, 0.035f, 0.03f), 0.012f)), material, new Vector3(0f, 0.175f, 0.172f));
        b.Pair(RunnerBones.Head, RunnerBones.Head, "Mask Tie", b.Mesh("Mask Tie", () => Primitives.Torus(0.176f, 0.012f, 28, 6)), material, new Vector3(0f, 0.168f, 0f), scale: new Vector3(1f, 1f, 0.94f));
        // The roll is given for the right ear; b.Pair flips it for the left, so the two lean
        // symmetrically.
        if (ears)
            b.Pair(RunnerBones.Head, RunnerBones.Head, "Mask Ear", b.Mesh("Mask Ear", () => Primitives.Cone(0.04f, 0.1f, 8)), material, new Vector3(0.12f, 0.37f, 0f), new Vector3(0f, 0f, -15f));
    }

    /// <summary>
    /// Half a turn of pitch points the cones downwards.
    /// </summary>
    public static void Fangs(GarmentBuilder b, string material) =>
        b.Pair(RunnerBones.Head, RunnerBones.Head, "Fang", b.Mesh("Fang", () => Primitives.Cone(0.011f, 0.035f, 8)), material, new Vector3(0.016f, 0.062f, 0.158f), new Vector3(180f, 0f, 0f));

    /// <summary>A sheer veil over nose and mouth.</summary>
    public static void FaceVeil(GarmentBuilder b, string material, string chain)
    {
        // A ball flattened front to back, centred ahead of the head's middle so it bulges over the
        // lower face.
        b.Part(RunnerBones.Head, "Face Veil", b.Mesh("Face Veil", () => Primitives.Sphere(0.13f, 20, 12)), material, new Vector3(0f, 0.085f, 0.1f), scale: new Vector3(1.15f, 0.75f, 0.62f));
        b.Part(RunnerBones.Head, "Veil Chain", b.Mesh("Veil Chain", () => Primitives.Torus(0.172f, 0.007f, 28, 6)), chain, new Vector3(0f, 0.14f, -0.005f), new Vector3(-8f, 0f, 0f));
    }

    /// <summary>Points of a circle of <paramref name="radius"/> from latitude <paramref name="from"/> up to <paramref name="to"/> degrees.</summary>
    public static Vector2[] Arc(float radius, float from, float to, int steps)
    {
        // One more point than steps, since both ends are included; steps must be at least 1, as it
        // divides below.
        var points = new Vector2[steps + 1];
        for (var i = 0; i <= steps; i++)
        {
            // Even steps in angle, turned into radians: from 0 to 90 in 10 steps, i = 5 is 45
            // degrees, which at radius 0.215 gives about (0.152, 0.152).
            var latitude = (from + (to - from) * i / steps) * MathF.PI / 180f;
            // Rounding can make the cosine of 90 degrees slightly negative, and a lathe radius
            // must not cross the axis.
            points[i] = new Vector2(MathF.Max(0f, MathF.Cos(latitude) * radius), MathF.Sin(latitude) * radius);
        }

        // Puts the last point exactly on the axis so the dome closes without a pinhole. This
        // happens for any end angle, so an arc ending below 90 degrees gets a flat lid.
        points[steps].X = 0f;
        return points;
    }
}
