namespace Engine.Core;

/// <summary>Size of the drawing surface in pixels, with the area not covered by device cut-outs.</summary>
public sealed class Screen
{
    public int Width { get; private set; } = 540;

    public int Height { get; private set; } = 960;

    /// <summary>The usable rectangle in pixels, origin bottom-left; the whole screen on desktop.</summary>
    public Rect SafeArea { get; private set; } = new(0, 0, 540, 960);

    /// <summary>Raised when the size changes.</summary>
    public event Action? OnResize;

    public void SetSize(int width, int height) => SetSize(width, height, new Rect(0, 0, width, height));

    public void SetSize(int width, int height, Rect safeArea)
    {
        if (width == Width && height == Height && safeArea == SafeArea)
            return;
        Width = Math.Max(1, width);
        Height = Math.Max(1, height);
        SafeArea = safeArea;
        OnResize?.Invoke();
    }
}
