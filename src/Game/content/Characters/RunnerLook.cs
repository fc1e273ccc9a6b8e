namespace Content.Characters;

/// <summary>How a runner's default hair is cut.</summary>
public enum RunnerHairStyle
{
    Ponytail = 0,
    Buns = 1,
}

/// <summary>The default look of one runner body: material names of her skin, eyes and default garments, and her hair cut.</summary>
public sealed record RunnerLook(
    string Skin,
    string Iris,
    string Hair,
    RunnerHairStyle HairStyle,
    string UnderwearTop,
    string UnderwearBottom,
    string Shoes,
    string ShoeSole);
