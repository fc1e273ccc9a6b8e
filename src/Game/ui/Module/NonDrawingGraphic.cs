using Engine.Rendering;
using Engine.UI;

namespace Module.Ui;

/// <summary>A graphic that draws nothing, so an invisible area can still catch touches.</summary>
public sealed class NonDrawingGraphic : Graphic
{
    protected override void Draw(UiDrawList list, in UiDrawContext context)
    {
    }
}
