using System.Numerics;

namespace Engine.Rendering;

/// <summary>A measurer for runs without a font (headless): every character is 0.55 of the font size wide.</summary>
public sealed class ApproximateTextMeasurer : ITextMeasurer
{
    public const float CharacterWidth = 0.55f;

    public Vector2 Measure(ReadOnlySpan<char> text, float fontSize) => new(text.Length * fontSize * CharacterWidth, fontSize);

    public float LineHeight(float fontSize) => fontSize * 1.2f;
}
