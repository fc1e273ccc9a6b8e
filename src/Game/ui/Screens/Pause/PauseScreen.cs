using Engine.UI;
using Infrastructure.Services;
using Infrastructure.Services.Input;
using Infrastructure.Services.Sounds;
using Infrastructure.Services.UI;
using Module.Ui;
using UI.Widgets;

namespace UI.Screens.Pause;

/// <summary>
/// The card over a paused run: resume, settings, back to the main menu (the level is abandoned as a retry would, and
/// nothing is paid) and quit. The back keys and the pad's start button resume too, unless a card above it has them.
/// </summary>
public class PauseScreen : AnimatedScreen
{
    public Button? resumeBtn;
    public Button? settingsBtn;
    public Button? mainMenuBtn;
    public Button? quitBtn;

    private KeyBindings? _keyBindings;
    private ISoundsService? _soundsService;
    private bool _buttonsOn;

    public event Action? OnResume;

    public event Action? OnSettings;

    public event Action? OnMainMenu;

    public event Action? OnQuit;

    public override string ScreenKey => ScreenKeys.Pause;

    /// <summary>Set while a card shown over this one (the settings) takes the keys.</summary>
    public bool IsCovered { get; set; }

    protected override void Awake()
    {
        _keyBindings = AllServices.Container.Require<IInputService>().Bindings;
        _soundsService = AllServices.Container.Require<ISoundsService>();
    }

    protected override void Update()
    {
        if (!_buttonsOn || IsCovered)
            return;
        var input = World.Input;
        if (_keyBindings!.IsDown(input, GameKey.Back) || _keyBindings.IsPadDown(input, GameKey.Start))
            Resume();
    }

    protected override void InitializeButtons()
    {
        _buttonsOn = true;
        Attach(resumeBtn, Resume);
        Attach(settingsBtn, Settings);
        Attach(mainMenuBtn, MainMenu);
        Attach(quitBtn, Quit);
    }

    protected override void DeinitializeButtons()
    {
        _buttonsOn = false;
        Detach(resumeBtn, Resume);
        Detach(settingsBtn, Settings);
        Detach(mainMenuBtn, MainMenu);
        Detach(quitBtn, Quit);
    }

    private static void Attach(Button? button, Action handler)
    {
        if (button is not null)
            button.OnClick += handler;
    }

    private static void Detach(Button? button, Action handler)
    {
        if (button is not null)
            button.OnClick -= handler;
    }

    private void Resume() => Answer(OnResume);

    private void Settings() => Answer(OnSettings);

    private void MainMenu() => Answer(OnMainMenu);

    private void Quit() => Answer(OnQuit);

    private void Answer(Action? choice)
    {
        ClickFeedback.Play(World, _soundsService!);
        choice?.Invoke();
    }
}
