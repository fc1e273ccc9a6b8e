using Engine.UI;
using Infrastructure.Services.Input;

namespace UI.Screens.MainMenu;

/// <summary>One action on the keys card: its key buttons, one per slot, each with the label that names the key.</summary>
public sealed class KeyBindingRow
{
    public GameKey action;
    public Button[] slotBtns = [];
    public Text[] slotLabels = [];
}
