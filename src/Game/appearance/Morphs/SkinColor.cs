using Engine.Core;

namespace Entities.MorphsBuilder;

/// <summary>The body and icon colour of one skin colour type.</summary>
public sealed class SkinColor
{
    public SkinColorType type;
    public Color color;
    public Color iconColor;
}
