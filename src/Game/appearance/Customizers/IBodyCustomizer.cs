using Entities.MorphsBuilder;

namespace Entities.Customizers;

/// <summary>A customizer that changes the body: a colour, a size, or a part added back.</summary>
public interface IBodyCustomizer
{
    BodyPart BodyPartType { get; set; }

    float Value { get; }

    SkinColorType ColorType { get; set; }

    SexType SexType { get; }
}
