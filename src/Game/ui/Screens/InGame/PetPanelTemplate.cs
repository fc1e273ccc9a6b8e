using System.Numerics;
using Engine.Core;
using Engine.UI;
using UI.Style;

namespace UI.Screens.InGame;

/// <summary>The pet levels' result: one big per-cent figure in the middle of the screen.</summary>
public static class PetPanelTemplate
{
    public const string Name = "UI/PetProgress";

    public static GameObject Build(World world)
    {
        var root = RectTransform.Create(world, "PetProgress");
        root.Fill();
        var text = ScreenKit.Line(root, "Progress", "0%", UiMetrics.TitleSize * 1.8f, new Vector2(0f, 360f), new Vector2(700f, 240f), UiStyle.Title);
        root.GameObject.AddComponent(new PetInGameUI { progressText = text });
        return root.GameObject;
    }
}
