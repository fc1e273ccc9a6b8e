/*
 * Checks the layout groups, the content size fitter and the text line breaker against positions
 * and sizes worked out by hand. The layout tests build a container with children, call
 * Canvas.UpdateLayout once instead of stepping frames, and read the resulting rectangles, mostly
 * through InsetOf. The values are canvas units, so the window's scale plays no part. The last test
 * calls TextLayout directly, with no scene.
 */
using System.Numerics;
using Engine.Rendering;
using Engine.UI;

namespace Engine.Tests.UI;

public sealed class LayoutTests
{
    /// <summary>
    /// Creates a child with a size of its own, which a group keeps on an axis it does not control
    /// and replaces on one it does.
    /// </summary>
    private static RectTransform Child(RectTransform parent, string name, Vector2 size)
    {
        var child = parent.CreateChild(name);
        child.SizeDelta = size;
        return child;
    }

    /// <summary>Distance of the child's top-left corner from the parent's top-left corner (x right, y down).</summary>
    private static Vector2 InsetOf(RectTransform child)
    {
        var parent = child.Parent!.Rect;
        var rect = child.RectIn(child.Parent);
        // Rect coordinates grow upward, so the distance down from the top is the parent's YMax
        // minus the child's.
        return new Vector2(rect.X - parent.X, parent.YMax - rect.YMax);
    }

    [Fact]
    public void A_vertical_group_stacks_children_from_the_top_with_padding_and_spacing()
    {
        using var scene = new UiScene();
        var list = UiScene.Element(scene.Root, "List", Vector2.Zero, new Vector2(500f, 1000f));
        var group = list.GameObject.AddComponent<VerticalLayoutGroup>();
        // The offsets are left, right, top and bottom: 30 and 10 at the sides, 20 above.
        group.Padding = new RectOffset(30f, 10f, 20f, 0f);
        group.Spacing = 10f;
        group.ChildControlWidth = true;
        group.ChildForceExpandHeight = false;
        var a = Child(list, "A", new Vector2(50f, 100f));
        var b = Child(list, "B", new Vector2(50f, 200f));
        var hidden = Child(list, "Hidden", new Vector2(50f, 999f));
        // An inactive child must take neither its height nor a spacing; if it were counted, C
        // would start 1009 units lower.
        hidden.GameObject.SetActive(false);
        var c = Child(list, "C", new Vector2(50f, 50f));

        scene.Canvas.UpdateLayout();

        Assert.Equal(new Vector2(30f, 20f), InsetOf(a));
        Assert.Equal(new Vector2(30f, 130f), InsetOf(b));
        // A ends at 20 + 100 = 120, so B starts at 130 after the spacing; B ends at 330, so C
        // starts at 340.
        Assert.Equal(new Vector2(30f, 340f), InsetOf(c));
        // The controlled width replaces the child's 50 with the room between the paddings, 500 -
        // 30 - 10 = 460, while the uncontrolled height stays 50.
        Assert.Equal(460f, c.Size.X);
        Assert.Equal(50f, c.Size.Y);
    }

    [Fact]
    public void A_horizontal_group_shares_spare_room_by_flexible_size_and_a_fitter_sizes_to_the_content()
    {
        using var scene = new UiScene();
        var row = UiScene.Element(scene.Root, "Row", Vector2.Zero, new Vector2(400f, 100f));
        var group = row.GameObject.AddComponent<HorizontalLayoutGroup>();
        group.ChildControlWidth = true;
        group.ChildControlHeight = true;
        group.ChildForceExpandWidth = false;
        // Both children have zero size, so the whole 400 units are spare and are split 1 to 3 into
        // 100 and 300.
        var narrow = Child(row, "Narrow", Vector2.Zero);
        narrow.GameObject.AddComponent<LayoutElement>().FlexibleWidth = 1f;
        var wide = Child(row, "Wide", Vector2.Zero);
        wide.GameObject.AddComponent<LayoutElement>().FlexibleWidth = 3f;
        var column = UiScene.Element(scene.Root, "Column", Vector2.Zero, new Vector2(300f, 10f));
        var vertical = column.GameObject.AddComponent<VerticalLayoutGroup>();
        vertical.Padding = RectOffset.All(15f);
        vertical.Spacing = 5f;
        // The column starts only 10 units tall, so the expected 135 can come only from the fitter
        // adding up paddings, children and spacing.
        column.GameObject.AddComponent<ContentSizeFitter>().VerticalFit = FitMode.PreferredSize;
        Child(column, "One", new Vector2(100f, 60f));
        Child(column, "Two", new Vector2(100f, 40f));

        scene.Canvas.UpdateLayout();

        Assert.Equal(100f, narrow.Size.X, 3);
        Assert.Equal(300f, wide.Size.X, 3);
        Assert.Equal(100f, wide.Size.Y, 3);
        Assert.Equal(100f, InsetOf(wide).X, 3);
        Assert.Equal(15f + 60f + 5f + 40f + 15f, column.Size.Y);
    }

    [Theory]
    [InlineData(TextAnchor.UpperLeft, 0f)]
    [InlineData(TextAnchor.UpperCenter, 15f)]
    [InlineData(TextAnchor.UpperRight, 30f)]
    public void A_grid_fills_rows_of_cells_that_fit_and_aligns_the_block(TextAnchor alignment, float shift)
    {
        using var scene = new UiScene();
        // 350 wide with 100-unit cells and 10 spacing: floor((350 + 10) / 110) = 3 columns, 320 wide, 30 spare.
        var grid = UiScene.Element(scene.Root, "Grid", Vector2.Zero, new Vector2(350f, 10f));
        var layout = grid.GameObject.AddComponent<GridLayoutGroup>();
        layout.CellSize = new Vector2(100f, 100f);
        layout.Spacing = new Vector2(10f, 10f);
        layout.ChildAlignment = alignment;
        grid.GameObject.AddComponent<ContentSizeFitter>().VerticalFit = FitMode.PreferredSize;
        var cells = new List<RectTransform>();
        for (var i = 0; i < 5; i++)
            cells.Add(Child(grid, $"Cell{i}", new Vector2(7f, 7f)));

        scene.Canvas.UpdateLayout();

        Assert.Equal(new Vector2(shift, 0f), InsetOf(cells[0]));
        Assert.Equal(new Vector2(shift + 220f, 0f), InsetOf(cells[2]));
        // The fifth cell is the second in the second row, one step of 100 + 10 along each axis. It
        // shifts with the whole block, so the incomplete last row is not aligned on its own.
        Assert.Equal(new Vector2(shift + 110f, 110f), InsetOf(cells[4]));
        Assert.Equal(new Vector2(100f, 100f), cells[4].Size);
        // Five cells in three columns need two rows: 100 + 10 + 100 = 210.
        Assert.Equal(210f, grid.Size.Y);
    }

    [Fact]
    public void A_fitter_gives_wrapped_text_the_height_of_its_lines()
    {
        using var scene = new UiScene();
        var label = UiScene.Element(scene.Root, "Label", Vector2.Zero, new Vector2(100f, 10f));
        var text = label.GameObject.AddComponent<Text>();
        text.FontSize = 20f;
        text.Wrap = true;
        // 11 units per character: "aaaa bbbb" is 99 wide and fits, "cccc" goes to a second line of 24.
        text.Value = "aaaa bbbb cccc";
        label.GameObject.AddComponent<ContentSizeFitter>().VerticalFit = FitMode.PreferredSize;

        scene.Canvas.UpdateLayout();

        Assert.Equal(48f, label.Size.Y, 3);
        // The preferred width ignores wrapping: all 14 characters on one line take 14 × 11 = 154,
        // although the label is only 100 wide.
        Assert.Equal(154f, LayoutUtility.GetPreferredSize(label, RectAxis.Horizontal), 3);
    }

    /// <summary>
    /// At size 20 a character is 11 units wide, so a width of 55 holds exactly five letters of a
    /// long word. A width of 0 means no limit, leaving only the newline to break the text.
    /// </summary>
    [Theory]
    [InlineData("aaaa bbbb cccc", 100f, new[] { "aaaa bbbb", "cccc" })]
    [InlineData("one\ntwo", 0f, new[] { "one", "two" })]
    [InlineData("abcdefghijkl", 55f, new[] { "abcde", "fghij", "kl" })]
    [InlineData("aaaa   bbbb", 50f, new[] { "aaaa", "bbbb" })]
    public void Lines_break_at_newlines_then_spaces_then_inside_long_words(string text, float width, string[] lines)
    {
        var measurer = new ApproximateTextMeasurer();
        var found = new List<string>();
        var start = 0;
        while (start < text.Length)
        {
            // The returned end excludes the break itself, and next is where the following line
            // begins, past the newline or the run of spaces. For "aaaa   bbbb" the first line ends
            // at 4 and the next starts at 7, so no spaces show up in either line.
            var end = TextLayout.LineEnd(text, start, 20f, width, measurer, out var next);
            found.Add(text[start..end]);
            start = next;
        }

        Assert.Equal(lines, found);
    }
}
