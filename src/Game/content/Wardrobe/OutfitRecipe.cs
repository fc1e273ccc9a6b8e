using Engine.Core;

namespace Content.Wardrobe;

/// <summary>One outfit of the content file: its garments, each built by its steps, and its theme's icon and label outline when it has its own.</summary>
public sealed record OutfitRecipe(string Name, OutfitTheme? Theme, IReadOnlyList<(string Item, Action<GarmentBuilder> Build)> Garments);

/// <summary>An outfit theme's icon (by its drawing's name) and the outline colour of its labels.</summary>
public sealed record OutfitTheme(string Icon, Color Outline);
