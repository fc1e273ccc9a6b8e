using Raylib_cs;

namespace Engine.Raylib.Rendering;

/// <summary>
/// Render textures drawn into one inside another (a label painted while a picture is being drawn off screen): raylib
/// keeps one target only, so ending an inner one binds the outer one again instead of the window.
/// </summary>
internal static class RenderTargets
{
    private static readonly Stack<RenderTexture2D> Open = new();

    public static void Begin(RenderTexture2D target)
    {
        Open.Push(target);
        Raylib_cs.Raylib.BeginTextureMode(target);
    }

    public static void End()
    {
        Open.Pop();
        Raylib_cs.Raylib.EndTextureMode();
        if (Open.TryPeek(out var outer))
            Raylib_cs.Raylib.BeginTextureMode(outer);
    }
}
