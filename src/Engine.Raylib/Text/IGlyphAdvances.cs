namespace Engine.Raylib.Text;

/// <summary>How far the pen moves after a character at a pixel size.</summary>
internal interface IGlyphAdvances
{
    float Advance(int codepoint, float pixelSize);
}
