/*
 * Holds the species table and derives from each row the names and attachment points that go with
 * it. PetModels walks All to register materials and templates under these names, then places parts
 * from the same numbers. The points are computed on each read from the body and head proportions,
 * so changing a row moves its saddle and garment points too.
 */
using System.Numerics;
using Runner.Pets;

namespace Content.Pets;

/// <summary>
/// How one pet is built: its colours and the proportions every part (and every garment) is placed from. All pets
/// share the cute, round, big-headed body; the species shows in its features.
/// </summary>
internal sealed record PetShape(
    PetID Id,
    string Name,
    string Main,
    string Belly,
    string Accent,
    Vector3 BodyRadii,
    float BodyHeight,
    Vector3 HeadCentre,
    float HeadRadius,
    float LegLength,
    float SaddleLift = 0f)
{
    /// <summary>
    /// Arguments are positional, and neighbouring floats can be swapped without a compile error.
    /// The turtle alone passes a SaddleLift, which raises its saddle from 0.824 to 1.064; the
    /// others keep the default of 0.
    /// </summary>
    public static readonly PetShape[] All =
    [
        new(PetID.Dragon, "Dragon", "#5ED6A0", "#FFE08A", "#FF7FB6", new Vector3(0.5f, 0.44f, 0.62f), 0.68f, new Vector3(0f, 1.28f, 0.45f), 0.44f, 0.42f),
        new(PetID.Turtle, "Turtle", "#A8E06A", "#FFF1B8", "#3FAF6A", new Vector3(0.58f, 0.36f, 0.66f), 0.5f, new Vector3(0f, 0.74f, 0.86f), 0.36f, 0.26f, 0.24f),
        new(PetID.Wolf, "Wolf", "#9AA3B8", "#F4F6FA", "#5B6478", new Vector3(0.46f, 0.42f, 0.62f), 0.68f, new Vector3(0f, 1.3f, 0.45f), 0.44f, 0.44f),
        new(PetID.Dinosaur, "Dinosaur", "#B69CFF", "#F3E9FF", "#FF7FB6", new Vector3(0.5f, 0.46f, 0.62f), 0.7f, new Vector3(0f, 1.32f, 0.42f), 0.44f, 0.42f),
        new(PetID.Reindeer, "Reindeer", "#B9825C", "#FFF0DC", "#FF4D5E", new Vector3(0.46f, 0.42f, 0.62f), 0.72f, new Vector3(0f, 1.34f, 0.45f), 0.42f, 0.48f),
        new(PetID.Dog, "Dog", "#E8B77A", "#FFF6E8", "#8E5B43", new Vector3(0.46f, 0.42f, 0.6f), 0.66f, new Vector3(0f, 1.26f, 0.44f), 0.44f, 0.4f),
        new(PetID.Ferret, "Ferret", "#F3E2C8", "#FFFFFF", "#8E5B43", new Vector3(0.4f, 0.36f, 0.8f), 0.56f, new Vector3(0f, 1.06f, 0.62f), 0.38f, 0.32f),
    ];

    public string Template => "Pets/" + Name;

    public string EggTemplate => "Pets/" + Name + " Egg";

    public string HomeHolderTemplate => "Home/Pets/" + Name;

    /// <summary>
    /// Equal to Template, which causes no clash because materials go in the material library and
    /// templates in the world's template registry.
    /// </summary>
    public string MainMaterial => "Pets/" + Name;

    public string BellyMaterial => "Pets/" + Name + " Belly";

    public string AccentMaterial => "Pets/" + Name + " Accent";

    /// <summary>Where a rider sits: on the middle of the back.</summary>
    public Vector3 Saddle => new(0f, BodyHeight + BodyRadii.Y * 0.9f + SaddleLift, -0.08f);

    /// <summary>
    /// Slightly below the crown: the dragon's is at 1.28 + 0.44 * 0.92, about 1.685.
    /// </summary>
    public Vector3 HatPoint => HeadCentre + new Vector3(0f, HeadRadius * 0.92f, -0.02f);

    public Vector3 NeckPoint => HeadCentre + new Vector3(0f, -HeadRadius * 0.88f, 0.12f);

    /// <summary>
    /// The factor 1.02 puts the point just beyond the front of the head sphere.
    /// </summary>
    public Vector3 EyesPoint => HeadCentre + new Vector3(0f, HeadRadius * 0.12f, HeadRadius * 1.02f);

    /// <summary>
    /// Measured from the body's centre, part of the way up and towards the rear, so it follows both
    /// the height and the length of the body.
    /// </summary>
    public Vector3 BackPoint => new(0f, BodyHeight + BodyRadii.Y * 0.55f, -BodyRadii.Z * 0.35f);
}
