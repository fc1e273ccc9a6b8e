using Engine.UI;
using Infrastructure.Services.Input;

namespace UI.Screens.Settings;

/// <summary>One action on the keys card: its key buttons, one per slot, each with the label that names the key, and its pad slot.</summary>
public sealed class KeyBindingRow
{
    public GameKey action;
    public Button[] slotBtns = [];
    public Text[] slotLabels = [];

    /// <summary>The pad's slot: its button and the label naming the action's pad buttons.</summary>
    public Button? padBtn;
    public Text? padLabel;
}
