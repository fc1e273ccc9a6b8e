using System.Numerics;
using Engine.Rendering;

namespace Engine.Raylib.Text;

/// <summary>Measures text with the window's real font, exactly as the UI renderer lays it out.</summary>
internal sealed class FontTextMeasurer(TextLayout layout) : ITextMeasurer
{
    public Vector2 Measure(ReadOnlySpan<char> text, float fontSize) => new(layout.Width(text, fontSize), fontSize);

    public float LineHeight(float fontSize) => layout.LineHeight(fontSize);
}
