using Engine.UI;

namespace Module.Ui;

/// <summary>
/// A full-screen view registered by a text key. The sorter stacks it: its object moves to the depth it is given
/// and its canvas takes the sorting order. Buttons are attached as the show starts and detached as an animated
/// hide starts. Every game screen derives from it.
/// </summary>
public abstract class AnimatedScreen : AnimatedView, ISortableView
{
    private RectTransform? _rect;

    /// <summary>The screen's rectangle, looked up once.</summary>
    public RectTransform Rect => _rect ??= GetComponent<RectTransform>() ?? GameObject.AddComponent<RectTransform>();

    public int SortingOrder { get; set; }

    public float PositionZ { get; set; }

    public sealed override string ShowKey => "Show";

    public sealed override string HideKey => "Hide";

    public SortableViewType SortableType => SortableViewType.Screen;

    /// <summary>The key the screen is registered and found by.</summary>
    public abstract string ScreenKey { get; }

    public override void Show()
    {
        base.Show();
        InitializeButtons();
    }

    public override void Hide()
    {
        if (IsHiding)
            return;
        DeinitializeButtons();
        base.Hide();
    }

    public void ApplySortableSettings()
    {
        Transform.Position = Transform.Position with { Z = PositionZ };
        if (mainCanvas is not null)
            mainCanvas.SortingOrder = SortingOrder;
    }

    /// <summary>Attaches the screen's button handlers.</summary>
    protected abstract void InitializeButtons();

    /// <summary>Detaches the screen's button handlers.</summary>
    protected abstract void DeinitializeButtons();
}
