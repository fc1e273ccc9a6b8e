/*
 * Checks how a canvas adapts to its window: the scale factor and canvas size for each match mode,
 * elements anchored to a corner after a resize, and the safe area expressed as anchors. Each test
 * changes the window through the world's Screen and reads the result from the canvas or from an
 * element on it. The expected values rest on a reference size of 1080×1920 units.
 */
using System.Numerics;
using Engine.UI;

namespace Engine.Tests.UI;

public sealed class CanvasScalerTests
{
    /// <summary>
    /// For a 1920×1080 window the width ratio is 1920 / 1080 = 1.7778 and the height ratio 1080 /
    /// 1920 = 0.5625. Expand takes the smaller and Shrink the larger. A match of 0.5 gives their
    /// geometric mean, √(1.7778 × 0.5625) = 1, where a plain average would give 1.17. The canvas
    /// size is the window divided by the scale.
    /// </summary>
    [Theory]
    [InlineData(540, 960, ScreenMatchMode.Expand, 0f, 0.5f, 1080f, 1920f)]
    [InlineData(1080, 1920, ScreenMatchMode.Expand, 0f, 1f, 1080f, 1920f)]
    [InlineData(1920, 1080, ScreenMatchMode.Expand, 0f, 0.5625f, 3413.333f, 1920f)]
    [InlineData(1920, 1080, ScreenMatchMode.Shrink, 0f, 1.7778f, 1080f, 607.5f)]
    [InlineData(1920, 1080, ScreenMatchMode.MatchWidthOrHeight, 0f, 1.7778f, 1080f, 607.5f)]
    [InlineData(1920, 1080, ScreenMatchMode.MatchWidthOrHeight, 1f, 0.5625f, 3413.333f, 1920f)]
    [InlineData(1920, 1080, ScreenMatchMode.MatchWidthOrHeight, 0.5f, 1f, 1920f, 1080f)]
    [InlineData(540, 1170, ScreenMatchMode.Expand, 0f, 0.5f, 1080f, 2340f)]
    public void Scale_factor_and_canvas_size_follow_the_window(int width, int height, ScreenMatchMode mode, float match, float scale, float canvasWidth, float canvasHeight)
    {
        using var scene = new UiScene();
        var scaler = scene.Canvas.GetComponent<CanvasScaler>()!;
        scaler.MatchMode = mode;
        scaler.MatchWidthOrHeight = match;

        scene.World.Screen.SetSize(width, height);

        Assert.Equal(scale, scene.Canvas.ScaleFactor, 3);
        Assert.Equal(canvasWidth, scene.Canvas.Size.X, 1);
        Assert.Equal(canvasHeight, scene.Canvas.Size.Y, 1);
    }

    [Fact]
    public void A_resize_moves_anchored_elements_with_the_screen()
    {
        using var scene = new UiScene();
        var corner = scene.Root.CreateChild("TopRight");
        corner.SetAnchors(Vector2.One, Vector2.One);
        // With pivot and anchors both at (1, 1), the element's local origin is its top-right
        // corner, which must coincide with the window's corner at any size.
        corner.Pivot = Vector2.One;
        corner.SizeDelta = new Vector2(200f, 100f);
        var button = corner.GameObject.AddComponent<Image>();
        scene.Step();
        Assert.Equal(new Vector2(540f, 960f), corner.LocalPointToScreenPoint(Vector2.Zero));

        scene.World.Screen.SetSize(1920, 1080);
        scene.Step();

        Assert.Equal(new Vector2(1920f, 1080f), corner.LocalPointToScreenPoint(Vector2.Zero));
        Assert.Same(button, scene.World.FindObjectOfType<Image>());
        // The point lies 20 pixels left of and 10 below the new corner, far outside the old
        // 540×960 window, so it hits only if raycasts follow the resize too.
        Assert.Same(button, EventSystem.Of(scene.World).Raycast(new Vector2(1900f, 1070f)));
    }

    [Fact]
    public void The_safe_area_becomes_anchors_of_the_canvas()
    {
        using var scene = new UiScene();
        scene.World.Screen.SetSize(1000, 2000, new Engine.Core.Rect(0f, 100f, 1000f, 1800f));

        var (min, max) = scene.Canvas.SafeAreaAnchors();

        // Anchors are fractions of the window: the area starts at 100 / 2000 = 0.05 and ends at
        // (100 + 1800) / 2000 = 0.95.
        Assert.Equal(new Vector2(0f, 0.05f), min);
        Assert.Equal(new Vector2(1f, 0.95f), max);
    }
}
