using System.Numerics;

namespace Engine.Rendering;

/// <summary>Measures text in pixels at a font size, so layouts can wrap and fit it. Backends supply the real font's.</summary>
public interface ITextMeasurer
{
    /// <summary>Width and height in pixels of one line of <paramref name="text"/> at <paramref name="fontSize"/> pixels.</summary>
    Vector2 Measure(ReadOnlySpan<char> text, float fontSize);

    /// <summary>Distance between baselines of consecutive lines, in pixels.</summary>
    float LineHeight(float fontSize);
}
