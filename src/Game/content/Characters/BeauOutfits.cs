/*
 * Dresses the companion by hanging meshes on his rig and takes an outfit off again by name. Dress
 * clears the old garments, resolves the bones once into a Bones object, then runs the builders
 * that make up the chosen outfit. Tops, sleeves and trouser legs go through Skinned, which weights
 * them across joints; everything else goes through Garment, which fixes a rigid mesh to one bone.
 * Both routes put GarmentPrefix on the object's name, and that prefix is the only record of what
 * he wears. RegisterMaterials supplies the colours that the builders refer to by name.
 */
using System.Numerics;
using Engine.Core;
using Engine.Rendering;
using Engine.Rendering.Meshes;

namespace Content.Characters;

/// <summary>
/// The companion's outfits, one per item of the shop's companion category (matched by the item's template name):
/// casual hoodie and jeans, a tuxedo, surf wear and a prince's coat with cape and crown. Garments are meshes under
/// the bones, so they move with him (tops, sleeves and trouser legs skinned to them, so they bend with him); dressing
/// takes the previous outfit off first.
/// </summary>
public static class BeauOutfits
{
    public const string Casual = "Shop/Beau Casual";
    public const string Tuxedo = "Shop/Beau Tuxedo";
    public const string Surfer = "Shop/Beau Surfer";
    public const string Prince = "Shop/Beau Prince";

    /// <summary>Every garment's name starts with this, so an outfit can be taken off as a whole.</summary>
    public const string GarmentPrefix = "Garment ";

    /// <summary>
    /// The builders below pass these material names as plain strings, so a renamed entry must be
    /// renamed there too. Entries with equal colours, such as Beau/Sole and Beau/Boot, stay
    /// separate materials and can be recoloured independently.
    /// </summary>
    private static readonly (string Name, string Hex)[] Colours =
    [
        (BeauModel.Skin, "#F1C7A8"), (BeauModel.Hair, "#4A2C22"), (BeauModel.Eye, "#3A2340"), (BeauModel.Lips, "#D9877A"), (BeauModel.EyeWhite, "#FFFFFF"),
        ("Beau/Hoodie", "#7CC8FF"), ("Beau/Jeans", "#4E67B8"), ("Beau/Sneaker", "#FFFFFF"), ("Beau/Sole", "#3A2340"),
        ("Beau/Tux", "#2B2233"), ("Beau/Shirt", "#FFF4E8"), ("Beau/Bow", "#C2187A"),
        ("Beau/Tank", "#FFD34D"), ("Beau/Board Shorts", "#6FE3C1"), ("Beau/Sandal", "#FF7A6B"),
        ("Beau/Royal", "#6A4FD8"), ("Beau/Gold", "#F2B72A"), ("Beau/Cape", "#FF4D5E"), ("Beau/Breeches", "#FFF4E8"), ("Beau/Boot", "#3A2340"),
    ];

    /// <summary>The outfit names in the shop's order.</summary>
    public static readonly string[] All = [Casual, Tuxedo, Surfer, Prince];

    public static void RegisterMaterials(World world)
    {
        var library = AssetLibrary<Material>.Of(world);
        foreach (var (name, hex) in Colours)
        {
            // A material already in the library under this name is kept, so calling this again for
            // the same world adds nothing twice.
            if (!library.Has(name))
                library.Add(name, new Material(name, Color.FromHex(hex)));
        }
    }

    /// <summary>Dresses the body under <paramref name="root"/> in <paramref name="outfit"/> (casual when unknown).</summary>
    public static void Dress(Transform root, string outfit)
    {
        // Must come before any garment is added: new garments carry the same prefix, so undressing
        // later would strip them as well.
        Undress(root);
        var bones = new Bones(root);
        switch (outfit)
        {
            case Tuxedo:
                Top(bones, "Beau/Tux", longSleeves: true);
                Collar(bones, "Beau/Shirt");
                BowTie(bones);
                Trousers(bones, "Beau/Tux", full: true);
                Shoes(bones, "Beau/Sole", "Beau/Sole");
                break;
            case Surfer:
                Top(bones, "Beau/Tank", longSleeves: false, sleeveless: true);
                Trousers(bones, "Beau/Board Shorts", full: false);
                Shoes(bones, "Beau/Sandal", "Beau/Sandal", flat: true);
                Garment(bones.Head, "Shades", Box(root, "Shades", new Vector3(0.34f, 0.07f, 0.05f), 0.03f), "Beau/Sole", new Vector3(0f, 0.215f, 0.272f));
                break;
            case Prince:
                Top(bones, "Beau/Royal", longSleeves: true);
                Buttons(bones);
                Cape(bones);
                Trousers(bones, "Beau/Breeches", full: true);
                Shoes(bones, "Beau/Boot", "Beau/Boot", tall: true);
                Crown(bones);
                break;
            // Casual has no case of its own and lands here together with any unknown name, so he
            // always gets a full outfit.
            default:
                Top(bones, "Beau/Hoodie", longSleeves: true);
                Hood(bones);
                Trousers(bones, "Beau/Jeans", full: true);
                Shoes(bones, "Beau/Sneaker", "Beau/Sole");
                break;
        }
    }

    /// <summary>
    /// Gathers the garments first and removes them afterwards, so the hierarchy isn't changed while
    /// Collect is stepping through child indices. With nothing worn the list is empty and nothing
    /// happens.
    /// </summary>
    public static void Undress(Transform root)
    {
        var garments = new List<GameObject>();
        Collect(root, garments);
        foreach (var garment in garments)
        {
            // Switched off first, so the old garment is out of sight even if its destruction only
            // takes effect later.
            garment.SetActive(false);
            garment.World.Destroy(garment);
        }
    }

    /// <summary>
    /// Walks the tree depth first, since rigid garments hang from bones at different depths. A
    /// match is listed without looking below it, and the starting transform itself is not tested.
    /// </summary>
    private static void Collect(Transform parent, List<GameObject> garments)
    {
        for (var i = 0; i < parent.ChildCount; i++)
        {
            var child = parent.GetChild(i);
            if (child.GameObject.Name.StartsWith(GarmentPrefix, StringComparison.Ordinal))
                garments.Add(child.GameObject);
            else
                Collect(child, garments);
        }
    }

    /// <summary>
    /// The torso mesh has one key for every outfit because its shape never varies; only the
    /// material does. When sleeveless is set, longSleeves has no effect.
    /// </summary>
    private static void Top(Bones b, string material, bool longSleeves, bool sleeveless = false)
    {
        // Over his torso at the skin's own heights, from the hips to the collar, so it bends as he does.
        Skinned(b, "Top", "Top", material, skin => skin.Lathe("Hips", BeauBody.TorsoCover(0.61f, 0.022f), BeauBody.TorsoWeight(skin), slices: 24));
        // Leaves out the shoulder piece as well as the sleeves, so the arms stay bare from the
        // top.
        if (sleeveless)
            return;
        // The quarter turn about Z lays the capsule across the chest from shoulder to shoulder,
        // and the Z scale of 0.85 flattens it front to back.
        Garment(b.Chest, "Shoulders", Capsule(b.Root, "Shoulders", 0.112f, 0.6f), material, new Vector3(0f, 0.17f, 0f), new Vector3(0f, 0f, 90f), new Vector3(1f, 1f, 0.85f));
        // Over his arm at the skin's own heights, so the elbow bends alike: to the wrist, or short above the elbow.
        var sleeve = BeauBody.ArmCover(longSleeves ? -0.57f : -0.18f, 0.012f);
        foreach (var side in BeauBody.Sides)
        {
            // The key holds the length flag, as in "Sleeve True L", because long and short sleeves
            // are different meshes; without it, whichever was built first would serve both.
            Skinned(b, "Sleeve " + side, $"Sleeve {longSleeves} {side}", material, skin =>
                skin.Lathe("UpperArm " + side, sleeve, BeauBody.ArmWeight(skin, side), slices: 14));
        }
    }

    private static void Trousers(Bones b, string material, bool full)
    {
        // A rigid block on the hips that covers the gap between the two separately skinned legs.
        Garment(b.Hips, "Seat", Box(b.Root, "Seat", new Vector3(0.38f, 0.2f, 0.26f), 0.09f), material, new Vector3(0f, -0.02f, 0f));
        // Over his leg at the skin's own heights, so the knee bends alike: to the ankle, or board shorts above the knee.
        var leg = BeauBody.LegCover(full ? -0.82f : -0.27f, 0.016f);
        foreach (var side in BeauBody.Sides)
        {
            // As with the sleeves, the flag in the key keeps full trousers and shorts from sharing
            // one cached mesh.
            Skinned(b, "Leg " + side, $"Trouser {full} {side}", material, skin =>
                skin.Lathe("UpperLeg " + side, leg, BeauBody.LegWeight(skin, side), slices: 14));
        }
    }

    private static void Shoes(Bones b, string material, string sole, bool flat = false, bool tall = false)
    {
        foreach (var (_, lower, foot) in b.Legs)
        {
            // The vertical offset is half the height (0.11 gives 0.055, 0.05 gives 0.025), so
            // either shape rests at the foot bone's origin. The mesh name changes along with the
            // size, keeping the two apart.
            Garment(foot, "Shoe", Box(b.Root, flat ? "Sandal" : "Shoe", new Vector3(0.15f, flat ? 0.05f : 0.11f, 0.28f), flat ? 0.02f : 0.05f), material, new Vector3(0f, flat ? 0.025f : 0.055f, 0.05f));
            Garment(foot, "Sole", Box(b.Root, "Sole", new Vector3(0.16f, 0.03f, 0.29f), 0.012f), sole, new Vector3(0f, 0.012f, 0.05f));
            // Hung from the lower leg, not the foot, so the shaft stays along the shin when the
            // ankle turns.
            if (tall)
                Garment(lower, "Boot Shaft", Capsule(b.Root, "Boot Shaft", 0.09f, 0.26f), material, new Vector3(0f, -0.3f, 0f));
        }
    }

    /// <summary>
    /// Attached to the chest, so it stays on his shoulders when the head turns.
    /// </summary>
    private static void Hood(Bones b) =>
        Garment(b.Chest, "Hood", Torus(b.Root, "Hood", 0.13f, 0.055f), "Beau/Hoodie", new Vector3(0f, 0.23f, -0.05f), new Vector3(75f, 0f, 0f));

    private static void Collar(Bones b, string material) =>
        Garment(b.Chest, "Collar", Box(b.Root, "Shirt Front", new Vector3(0.12f, 0.26f, 0.04f), 0.015f), material, new Vector3(0f, 0.08f, 0.17f), new Vector3(-12f, 0f, 0f));

    private static void BowTie(Bones b)
    {
        // One cone mesh serves both wings: the side's sign mirrors its offset and its quarter
        // turn, and the knot sits between them.
        foreach (var side in new[] { -1f, 1f })
            Garment(b.Chest, "Bow", Cone(b.Root, "Bow Wing", 0.04f, 0.07f), "Beau/Bow", new Vector3(side * 0.035f, 0.2f, 0.185f), new Vector3(0f, 0f, side * 90f));
        Garment(b.Chest, "Bow Knot", Sphere(b.Root, "Bow Knot", 0.022f), "Beau/Bow", new Vector3(0f, 0.2f, 0.19f));
    }

    private static void Buttons(Bones b)
    {
        // Spaced 0.14 apart down the front, at heights 0.12, -0.02 and -0.16.
        for (var i = 0; i < 3; i++)
            Garment(b.Chest, "Button", Sphere(b.Root, "Button", 0.022f), "Beau/Gold", new Vector3(0f, 0.12f - i * 0.14f, 0.19f));
        foreach (var side in new[] { -1f, 1f })
            Garment(b.Chest, "Epaulette", Box(b.Root, "Epaulette", new Vector3(0.14f, 0.035f, 0.14f), 0.015f), "Beau/Gold", new Vector3(side * 0.25f, 0.22f, 0f));
    }

    /// <summary>
    /// A single rigid panel that follows the chest alone, tilted 8 degrees; it doesn't bend with
    /// the legs or hips.
    /// </summary>
    private static void Cape(Bones b) =>
        Garment(b.Chest, "Cape", Box(b.Root, "Cape", new Vector3(0.52f, 0.9f, 0.04f), 0.02f), "Beau/Cape", new Vector3(0f, -0.2f, -0.2f), new Vector3(8f, 0f, 0f));

    private static void Crown(Bones b)
    {
        Garment(b.HairSlot, "Crown", Cylinder(b.Root, "Crown Band", 0.15f, 0.08f), "Beau/Gold", new Vector3(0f, 0.08f, 0f));
        for (var i = 0; i < 5; i++)
        {
            // Five points 72 degrees apart, starting at the front: point 0 is at x 0, z 0.14 and
            // point 1 at about x 0.133, z 0.043, just inside the band's radius of 0.15.
            var angle = i * MathF.Tau / 5f;
            Garment(b.HairSlot, "Crown Point", Cone(b.Root, "Crown Point", 0.035f, 0.09f), "Beau/Gold", new Vector3(MathF.Sin(angle) * 0.14f, 0.16f, MathF.Cos(angle) * 0.14f));
        }
    }

    /// <summary>A garment skinned to his bones with his skin's weights, so it bends with him; its mesh is made once per world.</summary>
    private static void Skinned(Bones b, string name, string key, string material, Action<BodySkin> build)
    {
        var skin = BeauBody.Skin(b.Body);
        // Has to run before Finish, which reads the bone list gathered here. It runs even when the
        // mesh is already cached, because each renderer still needs its own bones. The key must
        // therefore reflect whatever changes the shape.
        build(skin);
        skin.Finish(GarmentPrefix + name, "Beau/Garment/" + key, material);
    }

    private static void Garment(Transform bone, string name, Mesh mesh, string material, Vector3 position, Vector3? euler = null, Vector3? scale = null) =>
        BeauModel.Part(bone, GarmentPrefix + name, mesh, material, position, euler, scale);

    private static World WorldOf(Transform root) => root.GameObject.World;

    /// <summary>
    /// This and the helpers below request a mesh by name alone, with the dimensions used only
    /// inside the factory. A garment with other dimensions needs another name, or it may receive
    /// the mesh already made.
    /// </summary>
    private static Mesh Capsule(Transform root, string name, float radius, float height) =>
        BeauModel.Mesh(WorldOf(root), "Garment/" + name, () => Primitives.Capsule(radius, height, 14, 5));

    private static Mesh Box(Transform root, string name, Vector3 size, float radius) =>
        BeauModel.Mesh(WorldOf(root), "Garment/" + name, () => Primitives.RoundedBox(size, radius));

    private static Mesh Sphere(Transform root, string name, float radius) =>
        BeauModel.Mesh(WorldOf(root), "Garment/" + name, () => Primitives.Sphere(radius, 8, 6));

    private static Mesh Cone(Transform root, string name, float radius, float height) =>
        BeauModel.Mesh(WorldOf(root), "Garment/" + name, () => Primitives.Cone(radius, height, 10));

    private static Mesh Cylinder(Transform root, string name, float radius, float height) =>
        BeauModel.Mesh(WorldOf(root), "Garment/" + name, () => Primitives.Cylinder(radius, height, 18));

    private static Mesh Torus(Transform root, string name, float major, float minor) =>
        BeauModel.Mesh(WorldOf(root), "Garment/" + name, () => Primitives.Torus(major, minor, 18, 8));

    /// <summary>The bones garments hang from, found by the rig's names.</summary>
    private sealed class Bones
    {
        /// <summary>
        /// Looks up every bone at once, so a rig lacking any of them throws here, even if the
        /// chosen outfit doesn't use that bone. Dress has already removed the old outfit by then.
        /// </summary>
        public Bones(Transform root)
        {
            Root = root;
            Body = Find(root, "Body");
            Hips = Find(root, "Hips");
            Spine = Find(root, "Spine");
            Chest = Find(root, "Chest");
            Head = Find(root, "Head");
            HairSlot = Find(root, "HairSlot");
            Legs = [(Find(root, "UpperLeg L"), Find(root, "LowerLeg L"), Find(root, "Foot L")), (Find(root, "UpperLeg R"), Find(root, "LowerLeg R"), Find(root, "Foot R"))];
        }

        public Transform Root { get; }

        public Transform Body { get; }

        public Transform Hips { get; }

        public Transform Spine { get; }

        public Transform Chest { get; }

        public Transform Head { get; }

        public Transform HairSlot { get; }

        public (Transform Upper, Transform Lower, Transform Foot)[] Legs { get; }

        /// <summary>
        /// Returns the first match in depth-first order, the starting transform included, and
        /// throws when there is none, so the properties are never null.
        /// </summary>
        private static Transform Find(Transform parent, string name)
        {
            if (parent.GameObject.Name == name)
                return parent;
            for (var i = 0; i < parent.ChildCount; i++)
            {
                // Uses the variant that returns null, because a branch without the bone must let
                // the search go on to the next sibling instead of throwing.
                if (FindOrNull(parent.GetChild(i), name) is { } found)
                    return found;
            }

            throw new InvalidOperationException($"The companion's rig has no bone \"{name}\".");
        }

        private static Transform? FindOrNull(Transform parent, string name)
        {
            if (parent.GameObject.Name == name)
                return parent;
            for (var i = 0; i < parent.ChildCount; i++)
            {
                if (FindOrNull(parent.GetChild(i), name) is { } found)
                    return found;
            }

            return null;
        }
    }
}
