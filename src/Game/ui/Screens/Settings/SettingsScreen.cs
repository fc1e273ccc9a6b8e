/*
 * Closes the settings card from the done button or the back key, both through Close.
 * InitializeButtons and DeinitializeButtons switch that input on and off through _buttonsOn, while
 * the settings themselves are handled by the panel.
 */
using Engine.UI;
using Infrastructure.Services;
using Infrastructure.Services.Input;
using Infrastructure.Services.Sounds;
using Infrastructure.Services.UI;
using Module.Ui;
using UI.Widgets;

namespace UI.Screens.Settings;

/// <summary>The settings card on its own, over a paused run; done (or the back keys) closes it.</summary>
public class SettingsScreen : AnimatedScreen
{
    public SettingsPanel? panel;
    public Button? doneBtn;

    private KeyBindings? _keyBindings;
    private ISoundsService? _soundsService;
    private bool _buttonsOn;

    /// <summary>Raised once the card was closed by the player.</summary>
    public event Action? OnClose;

    public override string ScreenKey => ScreenKeys.Settings;

    protected override void Awake()
    {
        _keyBindings = AllServices.Container.Require<IInputService>().Bindings;
        _soundsService = AllServices.Container.Require<ISoundsService>();
    }

    protected override void Update()
    {
        // While the keys card is open, back is left to it and must not close this screen as well.
        if (!_buttonsOn || panel is { IsShowingKeys: true } || !_keyBindings!.IsDown(World.Input, GameKey.Back))
            return;
        // Consumed before closing, so the same press is not also taken as back by whatever lies
        // underneath.
        _keyBindings.Consume(World.Input, GameKey.Back);
        Close();
    }

    protected override void InitializeButtons()
    {
        _buttonsOn = true;
        if (doneBtn is not null)
            doneBtn.OnClick += Close;
    }

    protected override void DeinitializeButtons()
    {
        _buttonsOn = false;
        if (doneBtn is not null)
            doneBtn.OnClick -= Close;
    }

    private void Close()
    {
        if (!_buttonsOn)
            return;
        ClickFeedback.Play(World, _soundsService!);
        // Listeners run before the screen is hidden, so they still find it showing.
        OnClose?.Invoke();
        HideImmediately();
    }
}
