using Entities.MorphsBuilder;

namespace Entities.Customizers;

/// <summary>A gate that changes the body: a colour, a part's size (add or multiply) or a part brought back.</summary>
public interface IBodyCustomizer : ICustomizer
{
    BodyPart BodyPart { get; }

    SkinColorType Color { get; }

    float Value { get; }

    SexType SexType { get; }
}
