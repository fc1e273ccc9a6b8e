using System.Runtime.InteropServices;
using Engine.Platform;

namespace Game.Desktop;

/// <summary>
/// Turns SIGTERM (a log-out, a system shutdown) and SIGINT (Ctrl+C) into the game's own quit: the frame loop ends after
/// the current frame, the quit notification saves the progress and the window's place, and the process exits normally.
/// A second signal while that is under way ends the process at once.
/// </summary>
internal sealed class ExitSignals : IDisposable
{
    private readonly PosixSignalRegistration[] _registrations;
    private int _received;

    public ExitSignals(PlatformServices platform)
    {
        _registrations =
        [
            PosixSignalRegistration.Create(PosixSignal.SIGTERM, context => OnSignal(context, platform)),
            PosixSignalRegistration.Create(PosixSignal.SIGINT, context => OnSignal(context, platform)),
        ];
    }

    public void Dispose()
    {
        foreach (var registration in _registrations)
            registration.Dispose();
    }

    private void OnSignal(PosixSignalContext context, PlatformServices platform)
    {
        if (Interlocked.Increment(ref _received) > 1)
            return;
        context.Cancel = true;
        platform.Quit();
    }
}
