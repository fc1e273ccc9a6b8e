using Engine.UI;
using Infrastructure.Services;
using Infrastructure.Services.Input;
using Infrastructure.Services.UI;
using Module.Ui;
using UI.Widgets;

namespace UI.Screens.Guide;

/// <summary>
/// How to play, shown once before the very first main menu. Its close and back buttons (and the back key) appear only
/// after <see cref="activateTime"/> seconds, while a bar fills up; the skip button, for a player who knows the game
/// already, closes it from the start.
/// </summary>
public class GuideScreen : AnimatedScreen
{
    public Button? closeBtn;
    public Button? backBtn;
    public Button? skipBtn;
    public ProgressBar? activateBar;

    /// <summary>Seconds before the buttons appear.</summary>
    public float activateTime = 2.5f;

    private IUISpawnerService? _uiSpawner;
    private KeyBindings? _keyBindings;
    private bool _buttonsOn;
    private bool _activated;
    private bool _closed;

    public override string ScreenKey => ScreenKeys.GuideScreen;

    /// <summary>The buttons are shown and can close the guide.</summary>
    public bool IsActivated => _activated;

    protected override void Awake()
    {
        _uiSpawner = AllServices.Container.Require<IUISpawnerService>();
        _keyBindings = AllServices.Container.Require<IInputService>().Bindings;
    }

    protected override void Start()
    {
        closeBtn?.GameObject.SetActive(false);
        backBtn?.GameObject.SetActive(false);
        if (activateBar is null)
        {
            Activate();
            return;
        }

        activateBar.UpdateBar(1f, activateTime, 0f, Activate);
    }

    protected override void Update()
    {
        if (_buttonsOn && _activated && _keyBindings!.IsDown(World.Input, GameKey.Back))
            Close();
    }

    protected override void InitializeButtons()
    {
        _buttonsOn = true;
        if (closeBtn is not null)
            closeBtn.OnClick += Close;
        if (backBtn is not null)
            backBtn.OnClick += Close;
        if (skipBtn is not null)
            skipBtn.OnClick += Close;
    }

    protected override void DeinitializeButtons()
    {
        _buttonsOn = false;
        if (closeBtn is not null)
            closeBtn.OnClick -= Close;
        if (backBtn is not null)
            backBtn.OnClick -= Close;
        if (skipBtn is not null)
            skipBtn.OnClick -= Close;
    }

    private void Activate()
    {
        _activated = true;
        activateBar?.Deactivate();
        skipBtn?.GameObject.SetActive(false);
        closeBtn?.GameObject.SetActive(true);
        backBtn?.GameObject.SetActive(true);
    }

    private void Close()
    {
        if (_closed)
            return;
        _closed = true;
        _uiSpawner!.HideGuideScreen();
    }
}
