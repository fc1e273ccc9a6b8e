/*
 * Checks two UI components in a headless widget scene, where the world is built first and the
 * component under test is added to a rectangle afterwards, so the results can be read straight
 * away.
 */
using System.Numerics;
using Engine.Core;
using Engine.Rendering;
using Engine.UI;
using Module.Ui;

namespace Game.Tests.UI;

public sealed class SafeAreaAndGraphicTests
{
    [Fact]
    public void The_safe_area_rectangle_is_anchored_to_the_usable_part_of_the_screen()
    {
        using var scene = new WidgetScene();
        scene.World.Screen.SetSize(540, 960, new Rect(20f, 48f, 500f, 864f));
        var rect = scene.Canvas.RectTransform.CreateChild("Safe");
        rect.Fill();

        rect.GameObject.AddComponent<SafeArea>();

        Assert.Equal(new Vector2(20f / 540f, 48f / 960f), rect.AnchorMin);
        // The far corner is origin plus size in pixels: 20 + 500 = 520 and 48 + 864 = 912.
        Assert.Equal(new Vector2(520f / 540f, 912f / 960f), rect.AnchorMax);
        // The canvas has two units per pixel here, so 500 × 864 pixels become 1000 × 1728 units
        // around a centred pivot.
        Assert.Equal(new Rect(-500f, -864f, 1000f, 1728f), rect.Rect);
    }

    [Fact]
    public void A_non_drawing_graphic_catches_the_pointer_but_draws_nothing()
    {
        using var scene = new WidgetScene();
        var area = scene.Element("Area", Vector2.Zero, new Vector2(400f, 400f));
        var graphic = area.GameObject.AddComponent<NonDrawingGraphic>();
        var list = new UiDrawList();

        UiDrawSources.Of(scene.World).Draw(list);

        Assert.Equal(0, list.Count);
        Assert.Same(graphic, EventSystem.Of(scene.World).Raycast(WidgetScene.ScreenOf(Vector2.Zero)));
    }
}
