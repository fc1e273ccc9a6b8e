using Engine.Core;

namespace Engine.Platform;

/// <summary>Device services: network reachability, web addresses, quitting, focus and quit notifications, haptics, reduced motion.</summary>
public sealed class PlatformServices
{
    private static readonly System.Buffers.SearchValues<char> UnsafeInAddress = System.Buffers.SearchValues.Create("'\"`");

    private readonly Log _log;
    private bool _quitNotified;
    private bool _quitRequested;

    private PlatformServices(Log log) => _log = log;

    /// <summary>The world's platform services (found without allocating once made: it is asked for every frame).</summary>
    public static PlatformServices Of(World world) => world.Systems.Find<PlatformServices>() ?? Create(world);

    private static PlatformServices Create(World world) => world.Systems.GetOrAdd(() => new PlatformServices(world.Log));

    /// <summary>Whether the network can be reached; <c>--offline</c> turns it off.</summary>
    public bool IsNetworkReachable { get; set; } = true;

    public Haptics Haptics { get; } = new();

    /// <summary>Fullscreen and vertical sync as the player wants them.</summary>
    public WindowOptions Window { get; } = new();

    /// <summary>The folder photos of the game go to (the user's pictures folder, or one the command line gives); empty when none is known.</summary>
    public string PicturesDirectory { get; set; } = "";

    /// <summary>
    /// The player asked for less motion. Punch tweens keep their timing but leave their value where it was, and the
    /// camera rig blends gentler; anything else that would shake the camera or the screen should read it too.
    /// </summary>
    public bool ReducedMotion { get; set; }

    /// <summary>True once quitting was requested; the host stops at the end of the frame.</summary>
    public bool QuitRequested => Volatile.Read(ref _quitRequested);

    /// <summary>Whether the application window has the focus.</summary>
    public bool HasFocus { get; private set; } = true;

    /// <summary>Opens web addresses for the backend; the default only logs them.</summary>
    public Action<Uri>? UrlOpener { get; set; }

    /// <summary>Raised with true when the application gains the focus and false when it loses it.</summary>
    public event Action<bool>? OnApplicationFocus;

    /// <summary>Raised once when the application is about to quit.</summary>
    public event Action? OnApplicationQuit;

    /// <summary>
    /// Opens an http or https address; anything else is refused and logged. Returns whether it was opened. An address
    /// with a quote or control character is refused too: the desktop opener hands the address to the system's browser
    /// launcher, which drops such addresses without a word.
    /// </summary>
    public bool OpenUrl(string address)
    {
        if (!Uri.TryCreate(address, UriKind.Absolute, out var uri) || (uri.Scheme != Uri.UriSchemeHttp && uri.Scheme != Uri.UriSchemeHttps))
        {
            _log.Warning($"Refused to open \"{address}\": only http and https addresses are opened.");
            return false;
        }

        if (address.AsSpan().IndexOfAny(UnsafeInAddress) >= 0 || uri.AbsoluteUri.AsSpan().IndexOfAny(UnsafeInAddress) >= 0 || address.Any(char.IsControl))
        {
            _log.Warning($"Refused to open \"{address}\": it holds a quote or control character.");
            return false;
        }

        if (UrlOpener is null)
            _log.Info($"Open URL: {uri.AbsoluteUri}");
        else
            UrlOpener(uri);
        return true;
    }

    /// <summary>Asks the host to stop after this frame; safe to call from any thread (a termination signal).</summary>
    public void Quit() => Volatile.Write(ref _quitRequested, true);

    /// <summary>Reports a focus change; repeated reports of the same state are ignored.</summary>
    public void SetFocus(bool focused)
    {
        if (HasFocus == focused)
            return;
        HasFocus = focused;
        OnApplicationFocus?.Invoke(focused);
    }

    /// <summary>Raises the quit notification once.</summary>
    public void NotifyQuit()
    {
        if (_quitNotified)
            return;
        _quitNotified = true;
        OnApplicationQuit?.Invoke();
    }
}
