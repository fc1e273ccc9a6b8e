namespace Entities.MorphsBuilder;

/// <summary>Whether a body part grows by its bones' local scale or moves by their local position.</summary>
public enum ScaleType
{
    Scale = 0,
    Positionate = 1,
}
