using Engine.Core;

namespace Engine.Hosting;

/// <summary>
/// What a host needs from a platform: real time, input and window events, and drawing.
/// The headless backend steps a fixed time and draws nothing; the desktop backend opens a window.
/// </summary>
public interface IBackend : IDisposable
{
    /// <summary>Called once before the first frame.</summary>
    void Initialize(World world);

    /// <summary>
    /// Starts a frame: writes this frame's input into <see cref="World.Input"/>, window size into
    /// <see cref="World.Screen"/>, focus and quit requests into the world's <see cref="Platform.PlatformServices"/>.
    /// Returns the real seconds since the previous frame.
    /// </summary>
    float BeginFrame(World world);

    /// <summary>Draws the world and presents the frame, pacing to the world's target frame rate.</summary>
    void Render(World world);

    /// <summary>True when the platform asks to close (window closed, end of a scripted run).</summary>
    bool ShouldClose { get; }
}
