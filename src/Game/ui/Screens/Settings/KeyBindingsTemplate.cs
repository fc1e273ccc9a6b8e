/*
 * Builds the keys card as a full-size holder under the given canvas and returns the panel that
 * runs it. Build makes one row per entry of KeyBindings.Actions, then the message line and the two
 * bottom buttons, and hands them all to a KeyBindingsPanel added to the holder. Row and Slot only
 * lay out controls and set their starting text; no click handler is attached here.
 */
using System.Numerics;
using Engine.Rendering;
using Engine.UI;
using Infrastructure.Services.Input;
using UI.Style;

namespace UI.Screens.Settings;

/// <summary>
/// The keys card over the main menu: a row per action with its name, two key buttons and the pad's button (lilac), the
/// message line, and reset and done at the bottom. Hidden until the settings' keyboard button opens it.
/// </summary>
public static class KeyBindingsTemplate
{
    public const float CardWidth = 960f;
    public const float CardHeight = 1560f;
    /// <summary>
    /// RowStep is RowHeight plus an 18 unit gap, so change the two together.
    /// </summary>
    public const float RowHeight = 150f;
    public const float RowStep = 168f;
    public const float KeyWidth = 210f;
    public const float SlotGap = 16f;

    public static KeyBindingsPanel Build(RectTransform canvas)
    {
        var holder = canvas.CreateChild("KeysCard");
        holder.Fill();
        holder.GameObject.AddComponent<NavigationScope>();
        UiStyle.Backdrop(holder);
        var card = ScreenKit.ModalCard(holder, new Vector2(CardWidth, CardHeight), "KEYS AND PAD", UiPalette.Sky);

        var rows = new KeyBindingRow[KeyBindings.Actions.Count];
        // Rows run downwards in the order of KeyBindings.Actions: the first is at y 500, the
        // second at 332, the third at 164. More actions bring the last row closer to the message
        // line at -400.
        for (var i = 0; i < rows.Length; i++)
            rows[i] = Row(card, KeyBindings.Actions[i], 500f - i * RowStep);

        var message = ScreenKit.Line(card, "Message", KeyBindingsPanel.Hint, UiMetrics.BodySize * 0.85f, new Vector2(0f, -400f), new Vector2(CardWidth - 120f, 150f));
        message.Wrap = true;
        var reset = ScreenKit.WideButton(card, "Reset", "RESET", ButtonStyle.Secondary, 380f, -610f);
        // WideButton takes only a y, so x is set afterwards. Two 380 wide buttons at -210 and 210
        // leave 40 units between them.
        reset.RectTransform.AnchoredPosition = new Vector2(-210f, -610f);
        var done = ScreenKit.WideButton(card, "Done", "DONE", ButtonStyle.Primary, 380f, -610f);
        done.RectTransform.AnchoredPosition = new Vector2(210f, -610f);

        // The panel's card is the whole holder, backdrop included, not just the modal card.
        return holder.GameObject.AddComponent(new KeyBindingsPanel
        {
            card = holder.GameObject,
            rows = rows,
            messageLabel = message,
            refusedColor = UiPalette.Magenta,
            resetBtn = reset,
            doneBtn = done,
        });
    }

    private static KeyBindingRow Row(RectTransform card, GameKey action, float y)
    {
        var row = card.CreateChild(KeyNames.Of(action));
        row.SizeDelta = new Vector2(CardWidth - 80f, RowHeight);
        row.AnchoredPosition = new Vector2(0f, y);
        var name = UiStyle.Label(row, "Name", KeyNames.Of(action).ToUpperInvariant(), UiMetrics.BodySize, UiStyle.OnCard, TextAnchor.MiddleLeft);
        // The right inset keeps the name clear of three slots, two keys and the pad: 3 * 226 + 20
        // = 698. The 3 is written by hand and does not follow MaxKeysPerAction.
        name.RectTransform.Fill(20f, 0f, 3f * (KeyWidth + SlotGap) + 20f, 0f);

        var buttons = new Button[KeyBindings.MaxKeysPerAction];
        var labels = new Text[KeyBindings.MaxKeysPerAction];
        for (var slot = 0; slot < buttons.Length; slot++)
        {
            // Counted from the right, where the pad has place 0: with two keys, the first gets
            // place 2 and the second place 1.
            buttons[slot] = Slot(row, "Key " + (slot + 1), ButtonStyle.Secondary, buttons.Length - slot);
            labels[slot] = ScreenKit.LabelOf(buttons[slot]);
        }

        var pad = Slot(row, "Pad", new ButtonStyle(UiPalette.Lilac, UiPalette.White, UiMetrics.SecondaryButtonHeight), 0);
        return new KeyBindingRow { action = action, slotBtns = buttons, slotLabels = labels, padBtn = pad, padLabel = ScreenKit.LabelOf(pad) };
    }

    /// <summary>A slot button, <paramref name="fromRight"/> places from the row's right edge.</summary>
    private static Button Slot(RectTransform row, string name, ButtonStyle style, int fromRight)
    {
        var button = UiStyle.Button(row, name, KeyBindingsPanel.EmptySlot, style, KeyWidth);
        button.RectTransform.SetAnchors(new Vector2(1f, 0.5f), new Vector2(1f, 0.5f));
        // Place 0 is centred at -105, half a button inside the edge; each further place moves 226
        // left, to -331 and -557.
        button.RectTransform.AnchoredPosition = new Vector2(-KeyWidth * 0.5f - fromRight * (KeyWidth + SlotGap), 0f);
        ScreenKit.LabelOf(button).FontSize = UiMetrics.BodySize * 0.8f;
        return button;
    }
}
