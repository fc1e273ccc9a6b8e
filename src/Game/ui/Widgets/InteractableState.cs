using Engine.UI;
using UI.Style;

namespace UI.Widgets;

/// <summary>
/// Switches a control on or off so that it also looks it: a disabled control (and everything on it, label
/// included) fades to <see cref="UiMetrics.DisabledAlpha"/>, and an optional caption says why.
/// </summary>
public static class InteractableState
{
    public static void Set(Selectable control, bool interactable, Text? caption = null)
    {
        control.Interactable = interactable;
        var group = control.GetComponent<CanvasGroup>() ?? control.GameObject.AddComponent<CanvasGroup>();
        group.Alpha = interactable ? 1f : UiMetrics.DisabledAlpha;
        caption?.GameObject.SetActive(!interactable);
    }
}
