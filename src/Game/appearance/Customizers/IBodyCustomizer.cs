using Entities.MorphsBuilder;

namespace Entities.Customizers;

/// <summary>A gate that changes the body: a colour, a part's size (add or multiply) or a part brought back.</summary>
public interface IBodyCustomizer : ICustomizer
{
    BodyPart BodyPartType { get; set; }

    float Value { get; }

    SkinColorType ColorType { get; set; }

    SexType SexType { get; }
}
