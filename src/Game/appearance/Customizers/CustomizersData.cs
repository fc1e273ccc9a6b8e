using Engine.Core;

namespace Entities.MorphsBuilder;

/// <summary>Gate backgrounds (sprites by name) and the divisor of an add gate's value.</summary>
public sealed class CustomizersData
{
    public string rightGateBG = "";
    public string wrongGateBG = "";
    public string neutralGateBG = "";
    public Color rightIconColor = Color.White;
    public Color wrongIconColor = Color.Red;
    public float convertAddValuesTo = 1000f;

    public Color RightIconColor => Color.White;

    public Color WrongIconColor => Color.Red;
}
