using Engine.Core;

namespace Engine.Rendering;

/// <summary>
/// Pictures of the world asked for at a size of their own (a photo larger than the window): the backend draws the
/// next frame once more at that size, off screen, with the interface laid out for it, and hands back the PNG bytes, or
/// null with the reason when it cannot draw (headless). One request waits at a time; a second one is refused.
/// </summary>
public sealed class PictureRequests
{
    private Action<byte[]?, string>? _onDone;

    public static PictureRequests Of(World world) => world.Systems.GetOrAdd(static () => new PictureRequests());

    /// <summary>Whether a picture is waiting to be drawn.</summary>
    public bool IsPending => _onDone is not null;

    public int Width { get; private set; }

    public int Height { get; private set; }

    /// <summary>
    /// Asks for a picture of <paramref name="width"/> × <paramref name="height"/> pixels; <paramref name="onDone"/>
    /// gets the PNG bytes (or null and why) at the end of the frame that draws it. False when one is already waiting.
    /// </summary>
    public bool Request(int width, int height, Action<byte[]?, string> onDone)
    {
        if (_onDone is not null || width <= 0 || height <= 0)
            return false;
        Width = width;
        Height = height;
        _onDone = onDone;
        return true;
    }

    /// <summary>Called by the backend with the picture, or null and the reason it could not be drawn.</summary>
    public void Complete(byte[]? png, string problem = "")
    {
        var onDone = _onDone;
        _onDone = null;
        onDone?.Invoke(png, problem);
    }
}
