using Engine.Rendering;

namespace Engine.UI;

/// <summary>
/// Shows, inside its rectangle and in its place in the drawing order, the UI layer's 3D objects that fall there. The
/// UI layer is otherwise drawn under the whole interface, where an opaque card would hide a model standing on it.
/// Catches no pointer.
/// </summary>
public sealed class LayerPicture : Graphic
{
    public LayerPicture() => RaycastTarget = false;

    protected internal override void Draw(UiDrawList list, in UiDrawContext context)
    {
        if (context.Alpha <= 0f)
            return;
        ref var command = ref list.Add(UiDrawKind.LayerPicture);
        context.Place(ref command, RectTransform.CachedRect);
        command.Color = DrawColor(context);
    }
}
