namespace Entities.MorphsBuilder;

/// <summary>Skin colours a gate or a goal can name; <see cref="Right"/> and <see cref="Wrong"/> are the blink colours.</summary>
public enum SkinColorType
{
    Unset = 0,
    Default = 1,
    Middle = 2,
    Dark = 3,
    Green = 4,
    Gray = 5,
    Right = 6,
    Wrong = 7,
    Light = 8,
    TrueGreen = 9,
    TrueBlue = 10,
    TruePink = 11,
    TrueBlack = 12,
    TrueYellow = 13,
    TrueOrange = 14,
    TrueRed = 15,
    TruePurple = 16,
}
