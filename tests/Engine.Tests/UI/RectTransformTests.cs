/*
 * Checks how a rectangle's anchors, pivot, anchored position and size delta turn into a local
 * rectangle and a transform position, and how those values answer to later changes. The first
 * three tests hang children under a 400×200 parent in a bare TestWorld, so the expected numbers
 * follow by hand from the parent's edges. The last one uses UiScene, because screen conversion
 * also needs a canvas scale. Each test disposes its own world, so no state passes between them.
 */
using System.Numerics;
using Engine.Core;
using Engine.UI;

namespace Engine.Tests.UI;

public sealed class RectTransformTests
{
    // Parent: 400×200 centred on its pivot, so its local rectangle runs from (-200, -100) to (200, 100).
    [Theory]
    [InlineData("centred", 0.5f, 0.5f, 0.5f, 0.5f, 0.5f, 0.5f, 0f, 0f, 100f, 50f, 0f, 0f, -50f, -25f, 100f, 50f)]
    [InlineData("top-left corner", 0f, 1f, 0f, 1f, 0f, 1f, 10f, -20f, 100f, 50f, -190f, 80f, 0f, -50f, 100f, 50f)]
    [InlineData("bottom-right corner", 1f, 0f, 1f, 0f, 1f, 0f, -10f, 10f, 80f, 40f, 190f, -90f, -80f, 0f, 80f, 40f)]
    [InlineData("stretch", 0f, 0f, 1f, 1f, 0.5f, 0.5f, 0f, 0f, 0f, 0f, 0f, 0f, -200f, -100f, 400f, 200f)]
    [InlineData("stretch inset", 0f, 0f, 1f, 1f, 0.5f, 0.5f, 5f, 0f, -20f, -40f, 5f, 0f, -190f, -80f, 380f, 160f)]
    [InlineData("stretch inset, pivot bottom-left", 0f, 0f, 1f, 1f, 0f, 0f, 10f, 20f, -20f, -40f, -190f, -80f, 0f, 0f, 380f, 160f)]
    [InlineData("horizontal band", 0f, 0.5f, 1f, 0.5f, 0.5f, 0f, 0f, 10f, -100f, 60f, 0f, 10f, -150f, 0f, 300f, 60f)]
    [InlineData("top band", 0f, 1f, 1f, 1f, 0.5f, 1f, 0f, 0f, 0f, 120f, 0f, 100f, -200f, -120f, 400f, 120f)]
    [InlineData("anchors inside", 0.25f, 0.25f, 0.75f, 0.75f, 0.5f, 0.5f, 0f, 0f, 0f, 0f, 0f, 0f, -100f, -50f, 200f, 100f)]
    public void Rect_and_position_follow_anchors_pivot_position_and_size(
        string name, float minX, float minY, float maxX, float maxY, float pivotX, float pivotY, float posX, float posY,
        float sizeX, float sizeY, float localX, float localY, float rectX, float rectY, float rectW, float rectH)
    {
        using var test = new TestWorld();
        var parent = RectTransform.Create(test.World, "Parent");
        parent.SizeDelta = new Vector2(400f, 200f);
        var child = parent.CreateChild(name);

        // The size is the anchor span plus SizeDelta, and the position is the pivot's point within
        // the anchor span plus AnchoredPosition. For "stretch inset" the span is 400×200, so (-20,
        // -40) leaves 380×160, and the centre pivot moves from (0, 0) to (5, 0).
        child.AnchorMin = new Vector2(minX, minY);
        child.AnchorMax = new Vector2(maxX, maxY);
        child.Pivot = new Vector2(pivotX, pivotY);
        child.AnchoredPosition = new Vector2(posX, posY);
        child.SizeDelta = new Vector2(sizeX, sizeY);

        // Rect is measured from the child's own pivot, so its corner is minus pivot times size:
        // pivot (0, 1) with 100×50 gives (0, -50).
        Assert.Equal(new Rect(rectX, rectY, rectW, rectH), child.Rect);
        Assert.Equal(new Vector3(localX, localY, 0f), child.Transform.LocalPosition);
    }

    [Fact]
    public void Stretched_children_follow_a_parent_resize_and_offsets_round_trip()
    {
        using var test = new TestWorld();
        var parent = RectTransform.Create(test.World, "Parent");
        parent.SizeDelta = new Vector2(400f, 200f);
        var child = parent.CreateChild("Child");
        // The insets put the child's edges at -190 and 170 across and at -80 and 60 up. That makes
        // it 360×140 with its middle at (-10, -10).
        child.Fill(left: 10f, bottom: 20f, right: 30f, top: 40f);
        Assert.Equal(new Rect(-180f, -70f, 360f, 140f), child.Rect);
        Assert.Equal(new Vector3(-10f, -10f, 0f), child.Transform.LocalPosition);
        var grandChild = child.CreateChild("GrandChild");
        grandChild.Fill();

        // The parent now spans ±300 by ±150. The unchanged insets give 560×240, and the grandchild
        // has to follow through two levels although nothing touched it.
        parent.SizeDelta = new Vector2(600f, 300f);

        Assert.Equal(new Rect(-280f, -120f, 560f, 240f), child.Rect);
        Assert.Equal(new Vector2(560f, 240f), grandChild.Size);
        Assert.Equal(new Vector2(10f, 20f), child.OffsetMin);
        Assert.Equal(new Vector2(-30f, -40f), child.OffsetMax);
        // Moving the right edge from 30 to 50 units inside the parent takes 20 off the width,
        // while the lower-left offset must stay put.
        child.OffsetMax = new Vector2(-50f, -40f);
        Assert.Equal(new Vector2(540f, 240f), child.Size);
        Assert.Equal(new Vector2(10f, 20f), child.OffsetMin);
    }

    [Fact]
    public void Moving_the_transform_directly_shifts_the_anchored_position()
    {
        using var test = new TestWorld();
        var parent = RectTransform.Create(test.World, "Parent");
        parent.SizeDelta = new Vector2(400f, 200f);
        var child = parent.CreateChild("Child");
        child.SetAnchors(new Vector2(0f, 1f), new Vector2(0f, 1f));
        child.AnchoredPosition = new Vector2(50f, -50f);

        // The top-left anchor lies at (-200, 100), so the child starts at (-150, 50) and this
        // moves it to (-150, 150). Measured from the anchor that is (50, 50).
        child.Transform.LocalPosition += new Vector3(0f, 100f, 0f);

        Assert.Equal(new Vector2(50f, 50f), child.AnchoredPosition);
        // Resizing shows that the direct move was stored as an anchored position: the anchor rises
        // to y = 200 and the child goes with it, to 250.
        parent.SizeDelta = new Vector2(400f, 400f);
        Assert.Equal(new Vector3(-150f, 250f, 0f), child.Transform.LocalPosition);
    }

    [Fact]
    public void Screen_conversions_respect_the_canvas_scale_rotation_and_local_scale()
    {
        using var scene = new UiScene();
        var box = UiScene.Element(scene.Root, "Box", new Vector2(200f, 0f), new Vector2(100f, 40f));
        box.ZRotation = 90f;
        box.LocalScale = new Vector3(2f, 2f, 1f);
        Span<Vector2> corners = stackalloc Vector2[4];

        box.GetScreenCorners(corners);

        // Centre at canvas (200, 0) = screen (370, 480); a 100×40 box doubled is 200×80 canvas units, 100×40 pixels,
        // turned a quarter counter-clockwise: the bottom-left corner ends at the lower right.
        AssertNear(new Vector2(390f, 430f), corners[0]);
        AssertNear(new Vector2(350f, 530f), corners[2]);
        // After the turn the box covers x 350 to 390 and y 430 to 530. The first point is inside
        // only because of the turn; the second, at x = 410, would be inside the unturned box.
        Assert.True(box.ContainsScreenPoint(new Vector2(385f, 520f)));
        Assert.False(box.ContainsScreenPoint(new Vector2(410f, 480f)));
        // Ten pixels up are 20 canvas units; undoing the quarter turn makes them 20 along local x,
        // and undoing the doubled scale leaves 10.
        Assert.True(box.ScreenPointToLocalPoint(new Vector2(370f, 490f), out var local));
        AssertNear(new Vector2(10f, 0f), local);
        // World positions of UI objects are canvas units from the screen centre.
        Assert.Equal(new Vector3(200f, 0f, 0f), box.Transform.Position);
    }

    /// <summary>
    /// Compares to three decimals, since rotation brings in floating-point error that exact
    /// equality would reject.
    /// </summary>
    private static void AssertNear(Vector2 expected, Vector2 actual)
    {
        Assert.Equal(expected.X, actual.X, 3);
        Assert.Equal(expected.Y, actual.Y, 3);
    }
}
