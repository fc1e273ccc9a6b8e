/*
 * Paints the pets' faces, eggs and garment icons and stores them as sprites in the world's
 * library. Register goes through the shapes, turns their hex colours into Color values and passes
 * a painting callback for each picture. The callbacks draw flat shapes in layers, so the order of
 * calls decides what covers what. Coordinates have y pointing up, and faces are mirrored around x
 * = 64. Shell and garment colours repeat the hex values of PetExtras, so a new colour there must
 * be copied here.
 */
using System.Numerics;
using Engine.Core;
using Engine.Rendering;
using Runner.Pets;

namespace Content.Pets;

/// <summary>
/// The pets' pictures: each pet's face with its species' ears, horns or antlers, its speckled egg, and the
/// garments' icons. At home a pet not yet owned shows its picture as a dark silhouette.
/// </summary>
internal static class PetIcons
{
    /// <summary>
    /// Shape coordinates below are written for a 128 square with its middle at 64; another size
    /// needs them redrawn.
    /// </summary>
    private const int Size = 128;
    private static readonly Color Ink = Color.FromHex("#2A1B30");
    private static readonly Color White = Color.White;

    public static void Register(World world)
    {
        var sprites = AssetLibrary<Sprite>.Of(world);
        foreach (var shape in PetShape.All)
        {
            var main = Color.FromHex(shape.Main);
            var belly = Color.FromHex(shape.Belly);
            var accent = Color.FromHex(shape.Accent);
            var face = "Icons/Pets/" + shape.Name;
            sprites.Add(face, SpritePainter.Icon(face, Size, p => Face(p, shape.Id, main, belly, accent)));
            var egg = face + " Egg";
            sprites.Add(egg, SpritePainter.Icon(egg, Size, p => Egg(p, main, accent)));
            foreach (var garment in PetExtras.Garments)
            {
                // This is the garment's template name from PetExtras with "Icons/" in front. The
                // picture depends only on the garment, but it is stored under each pet's name so
                // that every pet and garment pair has an entry.
                var name = $"Icons/Clothes/Pets/{shape.Name}/{garment}";
                sprites.Add(name, SpritePainter.Icon(name, Size, p => Garment(p, garment)));
            }
        }
    }

    private static void Face(SpritePainter p, PetID id, Color main, Color belly, Color accent)
    {
        var head = new Vector2(64f, 58f);
        // Horns, ears and antlers come before the head so that the head's circle hides their lower
        // ends. The wolf's left ear, for example, has base corners about 40 and 32 from the head's
        // centre, inside the radius of 42, and only the tip at y = 116 sticks out. Dog and turtle
        // have no case because their marks go on top of the head.
        switch (id)
        {
            case PetID.Dragon:
                p.Polygon([new Vector2(34f, 80f), new Vector2(46f, 88f), new Vector2(30f, 112f)], Color.FromHex("#FFF4D6"));
                p.Polygon([new Vector2(94f, 80f), new Vector2(82f, 88f), new Vector2(98f, 112f)], Color.FromHex("#FFF4D6"));
                break;
            case PetID.Wolf:
                p.Polygon([new Vector2(26f, 70f), new Vector2(54f, 88f), new Vector2(30f, 116f)], main);
                p.Polygon([new Vector2(102f, 70f), new Vector2(74f, 88f), new Vector2(98f, 116f)], main);
                break;
            case PetID.Reindeer:
                p.Capsule(new Vector2(44f, 88f), new Vector2(30f, 118f), 4f, Color.FromHex("#FFF4D6"));
                p.Capsule(new Vector2(36f, 104f), new Vector2(18f, 108f), 4f, Color.FromHex("#FFF4D6"));
                p.Capsule(new Vector2(84f, 88f), new Vector2(98f, 118f), 4f, Color.FromHex("#FFF4D6"));
                p.Capsule(new Vector2(92f, 104f), new Vector2(110f, 108f), 4f, Color.FromHex("#FFF4D6"));
                break;
            case PetID.Dinosaur:
                p.Circle(new Vector2(64f, 100f), 10f, accent);
                p.Circle(new Vector2(48f, 96f), 8f, accent);
                p.Circle(new Vector2(80f, 96f), 8f, accent);
                break;
            case PetID.Ferret:
                p.Circle(new Vector2(32f, 86f), 12f, main);
                p.Circle(new Vector2(96f, 86f), 12f, main);
                break;
        }

        p.Circle(head, 42f, main);
        // The dog's ears hang over the sides of the face, so they are drawn after the head.
        if (id == PetID.Dog)
        {
            p.Ellipse(new Vector2(24f, 56f), new Vector2(12f, 26f), accent);
            p.Ellipse(new Vector2(104f, 56f), new Vector2(12f, 26f), accent);
        }

        // The ferret's mask must lie over the head but under the eyes, which is why it is apart
        // from its ears above.
        if (id == PetID.Ferret)
        {
            p.Ellipse(new Vector2(48f, 64f), new Vector2(16f, 11f), accent);
            p.Ellipse(new Vector2(80f, 64f), new Vector2(16f, 11f), accent);
        }

        if (id == PetID.Turtle)
            p.Ring(head, 40f, 6f, accent);
        p.Ellipse(new Vector2(64f, 42f), new Vector2(20f, 13f), belly);
        foreach (var x in new[] { 48f, 80f })
        {
            p.Ellipse(new Vector2(x, 64f), new Vector2(8f, 10f), Ink);
            // The highlight is shifted left on both eyes, not mirrored, so the light seems to come
            // from one side.
            p.Circle(new Vector2(x - 2f, 68f), 3f, White);
            // Cheeks go outward from each eye: 48 gives 38 and 80 gives 90.
            p.Ellipse(new Vector2(x + (x < 64f ? -10f : 10f), 50f), new Vector2(7f, 4f), Color.FromHex("#FF9EC4"));
        }

        // The nose comes last to lie on the muzzle; the reindeer's is larger and takes the accent
        // colour, like the nose on its model.
        p.Circle(new Vector2(64f, 46f), id == PetID.Reindeer ? 7f : 4f, id == PetID.Reindeer ? accent : Ink);
    }

    private static void Egg(SpritePainter p, Color main, Color accent)
    {
        p.Ellipse(new Vector2(64f, 60f), new Vector2(36f, 48f), Color.FromHex("#FFF8EC"));
        // The test is strict, so only the spots of radius 9 and 8 take the accent colour; the one
        // of exactly 7 stays in the main colour.
        foreach (var (x, y, r) in new[] { (50f, 80f, 7f), (76f, 70f, 9f), (56f, 48f, 8f), (80f, 40f, 6f), (44f, 30f, 5f), (66f, 90f, 5f) })
            p.Circle(new Vector2(x, y), r, r > 7f ? accent : main);
    }

    private static void Garment(SpritePainter p, string garment)
    {
        var pink = Color.FromHex("#FF5FA2");
        var yellow = Color.FromHex("#FFD34D");
        // The cases must match PetExtras.Garments letter for letter, since any other name is drawn
        // as the cape.
        switch (garment)
        {
            case "Party Hat":
                p.Polygon([new Vector2(36f, 30f), new Vector2(92f, 30f), new Vector2(64f, 104f)], pink);
                p.Circle(new Vector2(64f, 106f), 9f, yellow);
                p.Capsule(new Vector2(38f, 32f), new Vector2(90f, 32f), 5f, yellow);
                break;
            case "Bow Tie":
                p.Polygon([new Vector2(24f, 40f), new Vector2(24f, 88f), new Vector2(64f, 64f)], pink);
                p.Polygon([new Vector2(104f, 40f), new Vector2(104f, 88f), new Vector2(64f, 64f)], pink);
                // The knot is drawn last to cover the point at (64, 64) where the two triangles
                // meet.
                p.Circle(new Vector2(64f, 64f), 10f, yellow);
                break;
            case "Sunglasses":
                p.Ellipse(new Vector2(42f, 60f), new Vector2(20f, 16f), Ink);
                p.Ellipse(new Vector2(86f, 60f), new Vector2(20f, 16f), Ink);
                p.Capsule(new Vector2(20f, 72f), new Vector2(108f, 72f), 4f, pink);
                break;
            default:
                // The cape widens from 40 at the neck to 80 at the hem, and the clasp is centred
                // on its top edge.
                p.Polygon([new Vector2(44f, 100f), new Vector2(84f, 100f), new Vector2(104f, 24f), new Vector2(24f, 24f)], Color.FromHex("#C2187A"));
                p.Circle(new Vector2(64f, 100f), 8f, yellow);
                break;
        }
    }
}
