using System.Diagnostics;
using System.Numerics;
using Engine.Audio;
using Engine.Core;
using Engine.Hosting;
using Engine.Physics;
using Engine.Platform;
using Engine.Raylib.Audio;
using Engine.Raylib.Platform;
using Engine.Raylib.Rendering;
using Engine.Raylib.Text;
using Engine.Raylib.Ui;
using Engine.Rendering;
using Raylib_cs;

namespace Engine.Raylib;

/// <summary>
/// The desktop backend: a resizable window (F11 toggles fullscreen), mouse, keyboard and game pad input, the 3D view of
/// the main camera with the sky behind it, the UI camera's layer on top, the UI draw list over everything, pictures of
/// the world at a size of their own (<see cref="PictureRequests"/>),
/// audio on the sound device (silence when there is none), and optional PNG screenshots.
/// </summary>
public sealed class RaylibBackend(RaylibBackendOptions? options = null) : IBackend
{
    private readonly RaylibBackendOptions _options = options ?? new RaylibBackendOptions();
    private readonly UiDrawList _uiList = new();
    private readonly WindowTracker _window = new();
    private TextureCache? _textures;
    private SceneRenderer? _scene;
    private UiRenderer? _ui;
    private FontSet? _fonts;
    private FontMasks? _masks;
    private RaylibAudioOutput? _audio;
    private readonly UiLayerPass _uiLayer = new();
    private StillBackdrop? _backdrop;
    private readonly ScreenOccluders _occluders = new();
    private readonly PendingPaints _paints = new();
    private readonly FramePacer _pacer = new();
    private int _frame;
    private long _frameStart;
    private bool _windowOpen;
    private string? _glRenderer;
    private string? _fontProblem;
    private bool _antialiased;
    private bool _pointerPlaced;
    private bool _touchHeld;
    private bool _vsync;

    public bool ShouldClose { get; private set; }

    /// <summary>Whether the window was opened with multisampling (see <see cref="RaylibBackendOptions.Antialiasing"/>).</summary>
    public bool Antialiased => _antialiased;

    /// <summary>True once the requested screenshot was written.</summary>
    public bool ScreenshotSaved { get; private set; }

    /// <summary>Whether the allocator thresholds for software GL were applied at start-up.</summary>
    public bool MallocTuned { get; private set; }

    /// <summary>The window's place, size and fullscreen state as last seen (to remember for the next run).</summary>
    public WindowPlacement Placement => _window.Current;

    /// <summary>How many still pictures of the 3D view were drawn so far (see <see cref="RaylibBackendOptions.StillBackdrop"/>).</summary>
    public int BackdropBuilds => _backdrop?.Builds ?? 0;

    /// <summary>Lit draw calls of the last frame (instanced runs count once).</summary>
    public int LastDrawCalls => _scene?.LastDrawCalls ?? 0;

    /// <summary>
    /// Opens the window and reads the interface font, touching no world: a program can open it on the main thread while
    /// workers prepare its world, since the window system's start-up is the longest wait before the first frame.
    /// <see cref="Initialize"/> does it when the program has not.
    /// </summary>
    public void OpenWindow()
    {
        if (_windowOpen)
            return;
        // The font file is unpacked on a worker while the window opens.
        var font = Task.Run(ReadFont);
        MallocTuned = MallocTuning.Apply();
        Raylib_cs.Raylib.SetTraceLogLevel(TraceLogLevel.Warning);
        OpenWindow(_options.Antialiasing ?? false);
        StartupMarks.Mark("window");
        // Left to us, multisampling is for graphics cards: on a software GL it triples the cost of a frame.
        if (_options.Antialiasing is null && !GlRenderer.IsSoftware())
        {
            Raylib_cs.Raylib.CloseWindow();
            OpenWindow(antialiasing: true);
        }

        Raylib_cs.Raylib.SetWindowMinSize(_options.MinimumWidth, _options.MinimumHeight);
        Raylib_cs.Raylib.SetExitKey(KeyboardKey.Null);
        _window.Restore(_options.Placement, _options.FitToMonitor);
        _glRenderer = GlRenderer.Name();
        var (ttf, problem) = font.GetAwaiter().GetResult();
        _fontProblem = problem;
        _fonts = new FontSet(ttf, Raylib_cs.Raylib.GetWindowScaleDPI().X);
        StartupMarks.Mark("font");
    }

    public void Initialize(World world)
    {
        OpenWindow();
        world.Log.Info($"GL renderer: {_glRenderer ?? "unknown"}; multisampling {(_antialiased ? "on" : "off")}.");
        if (_fontProblem is not null)
            world.Log.Warning(_fontProblem);
        var layout = new TextLayout(_fonts!);
        UiDrawSources.Of(world).TextMeasurer = new FontTextMeasurer(layout);
        _masks = new FontMasks(ReadBoldFont);
        UiDrawSources.Of(world).TextMasks = _masks;
        _textures = new TextureCache();
        _scene = new SceneRenderer(_textures);
        _backdrop = _options.StillBackdrop ? new StillBackdrop() : null;
        _ui = new UiRenderer(_textures, _fonts!, layout, _uiLayer);
        if (_options.Audio)
            OpenAudio(world);
        StartupMarks.Mark("audio");
        world.Platform.UrlOpener = static uri => Raylib_cs.Raylib.OpenURL(uri.AbsoluteUri);
        world.Platform.Window.HasWindow = true;
        world.Platform.Window.Fullscreen = _window.Fullscreen;
        UpdateScreen(world);
    }

    public float BeginFrame(World world)
    {
        _frame++;
        var seconds = PaceFrame(world.Time.TargetFrameRate);
        if (Raylib_cs.Raylib.WindowShouldClose())
            ShouldClose = true;
        FollowWindowOptions(world.Platform.Window);
        _window.Sample();
        UpdateScreen(world);
        UpdateFocus(world);
        ReadInput(world);
        return _options.FixedStep ?? seconds;
    }

    public void Render(World world)
    {
        var width = Raylib_cs.Raylib.GetScreenWidth();
        var height = Raylib_cs.Raylib.GetScreenHeight();
        _paints.PaintAll(RenderRegistry.Of(world).Renderers);
        var pictures = PictureRequests.Of(world);
        if (pictures.IsPending)
            TakePicture(world, pictures);
        Raylib_cs.Raylib.BeginDrawing();
        // The picture maps the window pixel for pixel, so none while minimised or where the window is scaled.
        var backdrop = width > 0 && height > 0 && Raylib_cs.Raylib.GetRenderWidth() == width && Raylib_cs.Raylib.GetRenderHeight() == height
            ? _backdrop
            : null;
        DrawFrame(world, width, height, backdrop);
        if (_options.ScreenshotPath is { } path && _frame == _options.ScreenshotFrame)
            SaveScreenshot(world, path);
        Raylib_cs.Raylib.EndDrawing();
        _textures!.Sweep(_frame);
    }

    /// <summary>The sky, the 3D view of the main camera, the UI camera's layer and the interface, at the given size.</summary>
    private void DrawFrame(World world, int width, int height, StillBackdrop? backdrop)
    {
        var settings = RenderSettings.Of(world);
        Raylib_cs.Raylib.ClearBackground(RaylibColors.From(settings.SkyHorizon));
        var aspect = (float)width / Math.Max(1, height);
        var uiLayer = LayerMask.NameToLayer("UI");
        var uiCamera = Camera.Ui(world);
        var main = Camera.Main(world);

        // The interface is laid out first so the 3D view can skip what its opaque panels will cover.
        UiDrawSources.Of(world).Draw(_uiList);
        _occluders.Collect(_uiList, width, height);
        if (main is not null)
        {
            var view = new ViewInfo(main, aspect);
            var mask = main.CullingMask & (uiCamera is null || uiLayer < 0 ? ~0 : ~(1 << uiLayer));
            _scene!.Render(world, view, mask, _frame, settings.SkyGradient, width, height, _occluders, backdrop: backdrop);
        }

        if (uiCamera is not null && uiLayer >= 0 && HasVisibleOnLayer(world, uiLayer))
            _uiLayer.Draw(world, _scene!, uiCamera, uiCamera.CullingMask & (1 << uiLayer), width, height, aspect, _frame);

        _ui!.Draw(_uiList, width, height, _frame);
    }

    /// <summary>
    /// Draws the frame once more off screen at the size asked for, the interface laid out for that size, and hands
    /// back the PNG; the window's own frame follows as usual.
    /// </summary>
    private void TakePicture(World world, PictureRequests pictures)
    {
        var (width, height) = (pictures.Width, pictures.Height);
        var (screenWidth, screenHeight) = (world.Screen.Width, world.Screen.Height);
        var target = Raylib_cs.Raylib.LoadRenderTexture(width, height);
        if (target.Id == 0)
        {
            pictures.Complete(null, $"the GL could not give a {width}x{height} picture to draw into");
            return;
        }

        byte[]? png = null;
        try
        {
            world.Screen.SetSize(width, height);
            Engine.UI.EventSystem.Of(world).UpdateLayouts();
            RenderTargets.Begin(target);
            DrawFrame(world, width, height, backdrop: null);
            RenderTargets.End();
            var image = Raylib_cs.Raylib.LoadImageFromTexture(target.Texture);
            Raylib_cs.Raylib.ImageFlipVertical(ref image);
            png = PngBytes(image);
            Raylib_cs.Raylib.UnloadImage(image);
        }
        finally
        {
            Raylib_cs.Raylib.UnloadRenderTexture(target);
            world.Screen.SetSize(screenWidth, screenHeight);
            Engine.UI.EventSystem.Of(world).UpdateLayouts();
        }

        pictures.Complete(png, png is null ? "the picture could not be encoded" : "");
    }

    private static unsafe byte[]? PngBytes(Image image)
    {
        var size = 0;
        var extension = ".png\0"u8;
        byte* data;
        fixed (byte* type = extension)
            data = Raylib_cs.Raylib.ExportImageToMemory(image, (sbyte*)type, &size);
        if (data is null || size <= 0)
            return null;
        var bytes = new ReadOnlySpan<byte>(data, size).ToArray();
        Raylib_cs.Raylib.MemFree(data);
        return bytes;
    }

    public void Dispose()
    {
        if (!_windowOpen)
            return;
        _windowOpen = false;
        _audio?.Dispose();
        if (_audio is not null)
            Raylib_cs.Raylib.CloseAudioDevice();
        _uiLayer.Dispose();
        _backdrop?.Dispose();
        _scene?.Dispose();
        _ui?.Dispose();
        _textures?.Dispose();
        _fonts?.Dispose();
        _masks?.Dispose();
        Raylib_cs.Raylib.CloseWindow();
    }

    private void OpenWindow(bool antialiasing)
    {
        var flags = ConfigFlags.ResizableWindow | ConfigFlags.HighDpiWindow;
        if (antialiasing)
            flags |= ConfigFlags.Msaa4xHint;
        Raylib_cs.Raylib.SetConfigFlags(flags);
        Raylib_cs.Raylib.InitWindow(_options.Width, _options.Height, _options.Title);
        if (!Raylib_cs.Raylib.IsWindowReady())
            throw new InvalidOperationException("Could not open a window: no display is available (use --headless, or run under xvfb-run).");
        if (_options.Icon is { } icon)
            WindowIcon.Set(icon);
        // Frames are paced here (see PaceFrame), not by raylib's wait after each frame, which never makes up a long one.
        Raylib_cs.Raylib.SetTargetFPS(0);
        _windowOpen = true;
        _antialiased = antialiasing;
    }

    /// <summary>The interface font's bytes, or null and the warning to log when it cannot be read.</summary>
    private static (byte[]? Ttf, string? Problem) ReadFont()
    {
        try
        {
            return (InterFontFile.Read("Inter-SemiBold.ttf"), null);
        }
        catch (Exception exception) when (exception is IOException or InvalidDataException or UnauthorizedAccessException or BadImageFormatException)
        {
            return (null, $"The interface font could not be read ({exception.Message}); using raylib's built-in font.");
        }
    }

    /// <summary>The interface font's bold cut for text painted on models, or null when it cannot be read.</summary>
    private static byte[]? ReadBoldFont()
    {
        try
        {
            return InterFontFile.Read("Inter-Bold.ttf");
        }
        catch (Exception exception) when (exception is IOException or InvalidDataException or UnauthorizedAccessException or BadImageFormatException)
        {
            return null;
        }
    }

    private void OpenAudio(World world)
    {
        // The device's own warnings are silenced; one line below says what happened.
        if (SoundDeviceProbe.MayHaveDevice())
        {
            Raylib_cs.Raylib.SetTraceLogLevel(TraceLogLevel.None);
            Raylib_cs.Raylib.InitAudioDevice();
            Raylib_cs.Raylib.SetTraceLogLevel(TraceLogLevel.Warning);
        }

        if (!Raylib_cs.Raylib.IsAudioDeviceReady())
        {
            world.Log.Info("No sound device found; the game runs silent.");
            return;
        }

        _audio = new RaylibAudioOutput();
        AudioSystem.Of(world).Output = _audio;
    }

    /// <summary>F11 flips the wanted fullscreen; then the window takes what is wanted (the settings card sets it too).</summary>
    private void FollowWindowOptions(WindowOptions options)
    {
        if (Raylib_cs.Raylib.IsKeyPressed(KeyboardKey.F11))
            options.Fullscreen = !options.Fullscreen;
        if (options.Fullscreen != _window.Fullscreen)
            _window.ToggleFullscreen();
        if (options.VSync == _vsync)
            return;
        _vsync = options.VSync;
        if (_vsync)
            Raylib_cs.Raylib.SetWindowState(ConfigFlags.VSyncHint);
        else
            Raylib_cs.Raylib.ClearWindowState(ConfigFlags.VSyncHint);
    }

    private void UpdateScreen(World world)
    {
        var width = Raylib_cs.Raylib.GetScreenWidth();
        var height = Raylib_cs.Raylib.GetScreenHeight();
        world.Screen.SetSize(width, height);

        // A comfortable swipe moves about 1/36 of the short side per frame (15 px at 540 wide) and gives an axis of 1.
        world.Input.AxisSensitivity = 36f / Math.Max(1, Math.Min(width, height));
    }

    private static void UpdateFocus(World world)
    {
        var focused = Raylib_cs.Raylib.IsWindowFocused();
        if (!focused && world.Platform.HasFocus)
            world.Input.ReleaseAll();
        world.Platform.SetFocus(focused);
    }

    private void ReadInput(World world)
    {
        var input = world.Input;

        // The first finger on a touch screen is the pointer, like the left mouse button.
        var touching = Raylib_cs.Raylib.GetTouchPointCount() > 0;
        var point = touching ? Raylib_cs.Raylib.GetTouchPosition(0) : Raylib_cs.Raylib.GetMousePosition();
        var position = new Vector2(point.X, Raylib_cs.Raylib.GetScreenHeight() - point.Y);
        if (!_pointerPlaced || (touching && !_touchHeld))
        {
            input.WarpPointer(position);
            _pointerPlaced = true;
        }
        else
        {
            input.MovePointer(position);
        }

        if (touching && !_touchHeld)
            input.PressPointer();
        else if (!touching && _touchHeld)
            input.ReleasePointer();
        _touchHeld = touching;
        if (Raylib_cs.Raylib.IsMouseButtonPressed(MouseButton.Left))
            input.PressPointer();
        if (Raylib_cs.Raylib.IsMouseButtonReleased(MouseButton.Left))
            input.ReleasePointer();
        var wheel = Raylib_cs.Raylib.GetMouseWheelMove();
        if (wheel != 0f)
            input.Scroll(wheel);
        foreach (var (raylibKey, key) in KeyMap.Keys)
        {
            if (Raylib_cs.Raylib.IsKeyPressed(raylibKey))
                input.PressKey(key);
            if (Raylib_cs.Raylib.IsKeyReleased(raylibKey))
                input.ReleaseKey(key);
        }

        PadReader.Read(input.Pad);
        for (var c = Raylib_cs.Raylib.GetCharPressed(); c != 0; c = Raylib_cs.Raylib.GetCharPressed())
        {
            if (c <= char.MaxValue)
                input.Type((char)c);
        }
    }

    /// <summary>
    /// Waits for the frame's deadline under the frame cap (none on a fixed step) and returns the real seconds since
    /// the last frame started, waits included, which is what the world is advanced by.
    /// </summary>
    private float PaceFrame(int rate)
    {
        var now = Stopwatch.GetTimestamp();
        var wait = _pacer.WaitBeforeFrame(now / (double)Stopwatch.Frequency, _options.FixedStep is null ? rate : 0);
        if (wait > 0.0)
        {
            PreciseWait.Until(now + (long)(wait * Stopwatch.Frequency));
            now = Stopwatch.GetTimestamp();
        }

        var seconds = _frameStart == 0 ? 0f : (float)((now - _frameStart) / (double)Stopwatch.Frequency);
        _frameStart = now;
        return seconds;
    }

    private static bool HasVisibleOnLayer(World world, int layer)
    {
        var renderers = RenderRegistry.Of(world).Renderers;
        for (var i = 0; i < renderers.Count; i++)
        {
            if (renderers[i].GameObject.Layer == layer && renderers[i].Visible)
                return true;
        }

        return false;
    }

    private void SaveScreenshot(World world, string path)
    {
        Rlgl.DrawRenderBatchActive();
        var image = Raylib_cs.Raylib.LoadImageFromScreen();
        var directory = Path.GetDirectoryName(Path.GetFullPath(path));
        if (directory is not null)
            Directory.CreateDirectory(directory);
        var saved = Raylib_cs.Raylib.ExportImage(image, path);
        Raylib_cs.Raylib.UnloadImage(image);
        ScreenshotSaved = saved;
        if (saved)
            world.Log.Info($"Saved screenshot {path} ({image.Width}x{image.Height}).");
        else
            world.Log.Error($"Could not save the screenshot to {path}.");
        ShouldClose = true;
    }
}
