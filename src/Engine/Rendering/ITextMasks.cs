namespace Engine.Rendering;

/// <summary>
/// Rasterises one line of text in the backend's display font into a coverage mask, for text painted into textures that
/// live on 3D models (gate labels, signs). Safe to call from a worker thread.
/// </summary>
public interface ITextMasks
{
    /// <summary>The mask of <paramref name="text"/> with the font at <paramref name="pixelSize"/> pixels; null when the font cannot draw it.</summary>
    TextMask? Render(string text, int pixelSize);
}
