/*
 * Builds the popup of a dropdown in a single call and returns the component that stands for it.
 * Open makes a separate root canvas scaled like the owner's, covers it with a blocker that holds
 * this component, and places a scrolling panel of entries against the dropdown's screen rectangle.
 * Nothing here closes the popup directly: a click on the blocker goes to the owner's Hide and a
 * click on an entry to its Choose, which sets the value and then hides. Hide destroys the root
 * above this component, so the whole popup has to stay under that one canvas object.
 */
using System.Numerics;
using Engine.Core;
using Engine.Rendering;

namespace Engine.UI;

/// <summary>
/// The open list of a <see cref="Dropdown"/>: its own canvas above everything, a full-screen invisible blocker
/// (a click on it closes the list), and a scrollable panel of entries under or over the dropdown.
/// </summary>
internal sealed class DropdownList : Component, IPointerClickHandler
{
    /// <summary>
    /// Added to the owner canvas's sorting order, so an owner at 5 gives a list at 30005.
    /// </summary>
    private const int SortingOffset = 30000;

    private Dropdown _owner = null!;

    /// <summary>
    /// Returns null when the owner is on no canvas, which leaves the dropdown collapsed. Show has
    /// already refused an empty option list, so at least one row is expected here.
    /// </summary>
    public static DropdownList? Open(Dropdown owner, IReadOnlyList<DropdownOption> options, int selected)
    {
        var ownerCanvas = owner.RectTransform.RootCanvas;
        if (ownerCanvas is null)
            return null;
        var style = owner.Style;
        var canvas = CreateCanvas(owner.World, ownerCanvas);
        var blocker = canvas.RectTransform.CreateChild("Blocker");
        blocker.Fill();
        blocker.GameObject.AddComponent<Image>().Color = Color.Clear;
        var list = blocker.GameObject.AddComponent(new DropdownList { _owner = owner });

        // The two canvases differ, so the dropdown's area travels through screen space into the
        // new canvas's units.
        var area = owner.RectTransform.ScreenRect();
        var min = canvas.ScreenToCanvasPoint(area.Min);
        var max = canvas.ScreenToCanvasPoint(area.Max);
        // A style limit of zero or less still shows one row. With the default style, 10 options
        // give 6 visible rows and a height of 6 * 90 + 2 * 10 = 560.
        var visible = Math.Min(options.Count, Math.Max(1, style.MaxVisibleItems));
        var height = visible * style.ItemHeight + style.Padding * 2f;
        var bottom = canvas.RectTransform.Rect.Y;
        // Opens downwards if the list fits there, or if it fits on neither side; upwards only when
        // just the space above is enough. Negating the bottom edge gives the top edge for a canvas
        // rectangle centred on its origin.
        var below = min.Y - height >= bottom || max.Y + height > -bottom;
        var panel = blocker.CreateChild("Panel");
        // The pivot is the edge facing the dropdown, so the panel grows away from it, 8 units
        // clear.
        panel.Pivot = new Vector2(0.5f, below ? 1f : 0f);
        panel.AnchoredPosition = new Vector2((min.X + max.X) * 0.5f, below ? min.Y - 8f : max.Y + 8f);
        panel.SizeDelta = new Vector2(max.X - min.X, height);
        var background = panel.GameObject.AddComponent<Image>();
        background.Color = style.Background;
        background.CornerRadius = style.CornerRadius;
        panel.GameObject.AddComponent<Shadow>();

        var viewport = panel.CreateChild("Viewport");
        viewport.Fill(style.Padding, style.Padding, style.Padding, style.Padding);
        viewport.GameObject.AddComponent<RectMask>();
        var content = viewport.CreateChild("Content");
        content.SetAnchors(new Vector2(0f, 1f), Vector2.One);
        content.Pivot = new Vector2(0.5f, 1f);
        // Set by hand because the scroll offset below is chosen in this same call, ahead of a
        // layout pass in which the fitter sizes the content.
        content.SizeDelta = new Vector2(0f, options.Count * style.ItemHeight);
        var layout = content.GameObject.AddComponent<VerticalLayoutGroup>();
        layout.ChildControlWidth = true;
        layout.ChildControlHeight = true;
        layout.ChildForceExpandHeight = false;
        content.GameObject.AddComponent<ContentSizeFitter>().VerticalFit = FitMode.PreferredSize;
        var scroll = panel.GameObject.AddComponent<ScrollRect>();
        scroll.Content = content;
        scroll.Viewport = viewport;
        scroll.Horizontal = false;
        scroll.MovementType = ScrollMovementType.Clamped;

        for (var i = 0; i < options.Count; i++)
            AddItem(content, options[i], i, i == selected, style, owner);
        var hidden = Math.Max(0f, (options.Count - visible) * style.ItemHeight);
        // Centres the selected row where possible. With 10 rows of 90 and 6 visible, hidden is
        // 360: index 5 scrolls to (5 - 2.5) * 90 = 225, index 0 is held at 0 and index 9 at 360.
        content.AnchoredPosition = new Vector2(0f, Math.Clamp((selected - (visible - 1) * 0.5f) * style.ItemHeight, 0f, hidden));
        return list;
    }

    public void OnPointerClick(PointerEventData eventData) => _owner.Hide();

    private static Canvas CreateCanvas(World world, Canvas ownerCanvas)
    {
        var root = world.CreateObject("Dropdown List");
        if (ownerCanvas.Scaler is { } ownerScaler)
        {
            var scaler = root.AddComponent<CanvasScaler>();
            scaler.ScaleMode = ownerScaler.ScaleMode;
            scaler.ReferenceResolution = ownerScaler.ReferenceResolution;
            scaler.MatchMode = ownerScaler.MatchMode;
            scaler.MatchWidthOrHeight = ownerScaler.MatchWidthOrHeight;
            scaler.ConstantScaleFactor = ownerScaler.ConstantScaleFactor;
        }

        var canvas = root.AddComponent<Canvas>();
        canvas.ScaleFactor = ownerCanvas.ScaleFactor;
        // Caps at int.MaxValue, since the plain sum could overflow to a negative order and put the
        // list behind.
        canvas.SortingOrder = ownerCanvas.SortingOrder > int.MaxValue - SortingOffset ? int.MaxValue : ownerCanvas.SortingOrder + SortingOffset;
        return canvas;
    }

    private static void AddItem(RectTransform content, DropdownOption option, int index, bool isSelected, DropdownStyle style, Dropdown owner)
    {
        var item = content.CreateChild($"Item {index}");
        item.GameObject.AddComponent<LayoutElement>().PreferredHeight = style.ItemHeight;
        var background = item.GameObject.AddComponent<Image>();
        background.Color = isSelected ? style.SelectedItem : style.Item;
        background.CornerRadius = style.CornerRadius * 0.6f;
        var button = item.GameObject.AddComponent<Button>();
        button.PressedScale = 1f;
        button.OnClick += () => owner.Choose(index);
        var inset = style.ItemHeight * 0.3f;
        if (option.Image is not null)
        {
            var icon = item.CreateChild("Icon");
            icon.SetAnchors(new Vector2(0f, 0.5f), new Vector2(0f, 0.5f));
            icon.SizeDelta = new Vector2(style.ItemHeight * 0.7f, style.ItemHeight * 0.7f);
            icon.AnchoredPosition = new Vector2(inset + style.ItemHeight * 0.35f, 0f);
            var iconImage = icon.GameObject.AddComponent<Image>();
            iconImage.Sprite = option.Image;
            iconImage.PreserveAspect = true;
            iconImage.RaycastTarget = false;
            // Moves the label past the icon: at a row height of 90 the icon spans 27 to 90 and the
            // label starts at 103.5.
            inset += style.ItemHeight * 0.85f;
        }

        var label = item.CreateChild("Label");
        label.Fill(left: inset, right: style.ItemHeight * 0.3f);
        var text = label.GameObject.AddComponent<Text>();
        text.Value = option.Text;
        text.FontSize = style.FontSize;
        text.Color = style.ItemText;
        text.Alignment = TextAnchor.MiddleLeft;
        text.Overflow = TextOverflow.Shrink;
        text.RaycastTarget = false;
    }
}
