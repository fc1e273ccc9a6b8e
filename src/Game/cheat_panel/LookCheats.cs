using Entities.Clothes;
using Entities.MorphsBuilder;
using Infrastructure;

namespace CheatPanel;

/// <summary>
/// Cheats on the player's look through her own morphs, as gates would change it: put on any outfit of the catalogue,
/// and grow, shrink or move a body part, change the skin, make her dirty or smelly, or clean her.
/// </summary>
public static class LookCheats
{
    public const string PickOutfit = "Pick an outfit";

    /// <summary>The drop-down entries: a prompt, then every outfit.</summary>
    public static readonly IReadOnlyList<object?> Outfits =
        [PickOutfit, .. Enum.GetValues<OutfitType>().Where(static t => t != OutfitType.Unset).Select(static t => (object?)t.ToString())];

    /// <summary>Body-shape and aspect operations by their button labels.</summary>
    public static readonly IReadOnlyList<(string Label, Action<EntityBuilder> Apply)> Shapes =
    [
        ("Bigger head", static b => b.ScaleMorph?.Add(BodyPart.Head, 250f, 1000f)),
        ("Smaller head", static b => b.ScaleMorph?.Add(BodyPart.Head, -250f, 1000f)),
        ("Longer neck", static b => b.ScaleMorph?.Add(BodyPart.Neck, 80f, 1000f)),
        ("Longer torso", static b => b.ScaleMorph?.Add(BodyPart.Torso, 100f, 1000f)),
        ("Longer arms", static b => b.ScaleMorph?.Add(BodyPart.Arms, 200f, 1000f)),
        ("Bigger hands", static b => b.ScaleMorph?.Multiply(BodyPart.Hands, 1.5f)),
        ("Longer legs", static b => b.ScaleMorph?.Add(BodyPart.Legs, 200f, 1000f)),
        ("Shorter legs", static b => b.ScaleMorph?.Add(BodyPart.Legs, -200f, 1000f)),
        ("Green skin", static b => b.ColorMorph?.DoMorph(SkinColorType.Green, out _)),
        ("Dirty", static b => b.AspectMorph?.AddDirt(out _)),
        ("Smelly", static b => b.AspectMorph?.AddStink(out _)),
        ("Clean", static b => b.AspectMorph?.Clean(out _)),
    ];

    /// <summary>Puts outfit number <paramref name="choice"/> of <see cref="Outfits"/> on the player; the prompt does nothing.</summary>
    public static void Dress(int choice)
    {
        if (choice <= 0 || choice >= Outfits.Count || Player() is not { ClothProvider: { } cloth })
            return;
        cloth.ChangeFullOutfit(Enum.Parse<OutfitType>((string)Outfits[choice]!));
    }

    public static void Shape(Action<EntityBuilder> apply)
    {
        if (Player() is { } builder)
            apply(builder);
    }

    private static EntityBuilder? Player() =>
        GameSceneControl.Instance?.Player is { IsDestroyed: false } player ? player.GetComponent<EntityBuilder>() : null;
}
