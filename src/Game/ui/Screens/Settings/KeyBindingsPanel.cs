using Engine.Core;
using Engine.UI;
using Infrastructure.Services;
using Infrastructure.Services.Input;
using Infrastructure.Services.Settings;
using Infrastructure.Services.Sounds;
using UI.Widgets;

namespace UI.Screens.Settings;

/// <summary>
/// The keys card of the settings: a row per action with its keys and pad buttons. Clicking a key waits for the next key
/// press and puts it there (a pad button pressed then becomes the action's first pad button); clicking the pad slot waits
/// for a pad button only; a key that is taken or reserved is refused and the message line says why. The back key (when
/// nothing is being waited for) or the done button closes the card; reset brings back the default keys.
/// </summary>
public class KeyBindingsPanel : Component
{
    public const string Hint = "Click a key or a pad button to change it. The steering keys also run.";
    public const string Waiting = "PRESS A KEY";
    public const string WaitingPad = "PRESS";
    public const string EmptySlot = "-";

    /// <summary>The card with its backdrop, shown while open.</summary>
    public GameObject? card;

    public KeyBindingRow[] rows = [];
    public Text? messageLabel;

    /// <summary>The message line's colour when a key was refused; otherwise it keeps its authored colour.</summary>
    public Color refusedColor = Color.White;
    public Button? resetBtn;
    public Button? doneBtn;

    private readonly List<Action> _slotHandlers = [];
    private readonly List<Action> _padHandlers = [];
    private KeyBindings? _bindings;
    private ISoundsService? _soundsService;
    private Color _messageColor;

    public bool IsOpen => card is { ActiveSelf: true };

    /// <summary>The message line's text.</summary>
    public string Message => messageLabel?.Value ?? "";

    protected override void Awake()
    {
        _bindings = AllServices.Container.Require<ISettingsService>().KeyBindings;
        _soundsService = AllServices.Container.Require<ISoundsService>();
    }

    protected override void Start()
    {
        foreach (var row in rows)
        {
            for (var slot = 0; slot < row.slotBtns.Length; slot++)
            {
                var (action, index) = (row.action, slot);
                Action handler = () => OnSlot(action, index);
                _slotHandlers.Add(handler);
                row.slotBtns[slot].OnClick += handler;
            }
        }

        foreach (var row in rows)
        {
            if (row.padBtn is null)
                continue;
            var action = row.action;
            Action handler = () => OnPadSlot(action);
            _padHandlers.Add(handler);
            row.padBtn.OnClick += handler;
        }

        if (resetBtn is not null)
            resetBtn.OnClick += ResetKeys;
        if (doneBtn is not null)
            doneBtn.OnClick += Close;
        _messageColor = messageLabel?.Color ?? Color.White;
        card?.SetActive(false);
    }

    protected override void Update()
    {
        if (!IsOpen)
            return;
        var bindings = _bindings!;
        // While a key is awaited, the arrows and Enter are keys to pick, not moves of the focus.
        EventSystem.Of(World).NavigationEnabled = !bindings.IsCapturing;
        if (bindings.IsCapturing)
        {
            if (bindings.Capture(World.Input) is { } result)
                Show(result.Message, refused: !result.Accepted);
            return;
        }

        if (!bindings.IsDown(World.Input, GameKey.Back))
            return;
        // The card under this one must not take the same press as its own back.
        bindings.Consume(World.Input, GameKey.Back);
        Close();
    }

    protected override void OnDestroy()
    {
        var handler = 0;
        foreach (var row in rows)
        {
            foreach (var button in row.slotBtns)
            {
                if (handler < _slotHandlers.Count)
                    button.OnClick -= _slotHandlers[handler++];
            }
        }

        var padHandler = 0;
        foreach (var row in rows)
        {
            if (row.padBtn is not null && padHandler < _padHandlers.Count)
                row.padBtn.OnClick -= _padHandlers[padHandler++];
        }

        if (resetBtn is not null)
            resetBtn.OnClick -= ResetKeys;
        if (doneBtn is not null)
            doneBtn.OnClick -= Close;
        _bindings?.CancelCapture();
        EventSystem.Of(World).NavigationEnabled = true;
    }

    public void Open()
    {
        card?.SetActive(true);
        Show(Hint);
    }

    public void Close()
    {
        if (!IsOpen)
            return;
        _bindings!.CancelCapture();
        EventSystem.Of(World).NavigationEnabled = true;
        card?.SetActive(false);
        ClickFeedback.Play(World, _soundsService!);
    }

    private void OnSlot(GameKey action, int slot)
    {
        var bindings = _bindings!;
        if (bindings.IsCapturing && bindings.CaptureAction == action && bindings.CaptureSlot == slot)
        {
            bindings.CancelCapture();
            Show(Hint);
        }
        else
        {
            bindings.BeginCapture(action, slot);
            Show($"Press a key (or a pad button) for {KeyNames.Of(action)}.");
        }

        ClickFeedback.Play(World, _soundsService!);
    }

    private void OnPadSlot(GameKey action)
    {
        var bindings = _bindings!;
        if (bindings.CapturesPadOnly && bindings.CaptureAction == action)
        {
            bindings.CancelCapture();
            Show(Hint);
        }
        else
        {
            bindings.BeginCapture(action, 0, padOnly: true);
            Show($"Press a pad button for {KeyNames.Of(action)}.");
        }

        ClickFeedback.Play(World, _soundsService!);
    }

    private void ResetKeys()
    {
        _bindings!.ResetToDefaults();
        Show("The keys are back to the defaults.");
        ClickFeedback.Play(World, _soundsService!);
    }

    private void Show(string message, bool refused = false)
    {
        if (messageLabel is not null)
        {
            messageLabel.Value = message;
            messageLabel.Color = refused ? refusedColor : _messageColor;
        }

        Refresh();
    }

    private void Refresh()
    {
        var bindings = _bindings!;
        foreach (var row in rows)
        {
            var keys = bindings.KeysOf(row.action);
            for (var slot = 0; slot < row.slotLabels.Length; slot++)
            {
                var waiting = bindings.IsCapturing && !bindings.CapturesPadOnly && bindings.CaptureAction == row.action && bindings.CaptureSlot == slot;
                row.slotLabels[slot].Value = waiting ? Waiting : slot < keys.Count ? KeyNames.Of(keys[slot]) : EmptySlot;
            }

            if (row.padLabel is not null)
            {
                var buttons = bindings.ButtonsOf(row.action);
                row.padLabel.Value = bindings.CapturesPadOnly && bindings.CaptureAction == row.action ? WaitingPad
                    : buttons.Count == 0 ? EmptySlot : string.Join(" ", buttons.Select(KeyNames.Of));
            }
        }
    }
}
