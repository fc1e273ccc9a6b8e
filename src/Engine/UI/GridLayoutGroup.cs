/*
 * Reports how much room a grid of equal cells wants and places the children in it. GetLayoutSizes
 * answers per axis, and Arrange turns each child's index into a column and row; both collect the
 * children first, as the counts depend on them. In Flexible mode the height follows from the
 * current width, so the width must be settled before the vertical size is asked for.
 */
using System.Numerics;

namespace Engine.UI;

/// <summary>
/// Places children in cells of <see cref="CellSize"/> with <see cref="Spacing"/> between them, row by row (or
/// column by column) from <see cref="StartCorner"/>; the block of cells is aligned by
/// <see cref="LayoutGroup.ChildAlignment"/>. Every child is sized to the cell.
/// </summary>
public sealed class GridLayoutGroup : LayoutGroup
{
    /// <summary>
    /// Kept at 1 or more by the setter, because Arrange divides child indices by it.
    /// </summary>
    private int _constraintCount = 2;

    public Vector2 CellSize { get; set; } = new(100f, 100f);

    public Vector2 Spacing { get; set; }

    public GridCorner StartCorner { get; set; } = GridCorner.UpperLeft;

    public GridAxis StartAxis { get; set; } = GridAxis.Horizontal;

    public GridConstraint Constraint { get; set; } = GridConstraint.Flexible;

    /// <summary>Columns or rows for the fixed constraints; at least 1.</summary>
    public int ConstraintCount
    {
        get => _constraintCount;
        set => _constraintCount = Math.Max(1, value);
    }

    public override LayoutSizes GetLayoutSizes(RectAxis axis)
    {
        CollectChildren(RectTransform);
        var count = Children.Count;
        if (axis == RectAxis.Horizontal)
        {
            // The two differ only in Flexible mode: one column at least, and a roughly square grid
            // by preference. Ten children give a root of 3.16, so 4 columns.
            int minColumns, preferredColumns;
            switch (Constraint)
            {
                case GridConstraint.FixedColumnCount:
                    minColumns = preferredColumns = _constraintCount;
                    break;
                case GridConstraint.FixedRowCount:
                    minColumns = preferredColumns = CeilDiv(count, _constraintCount);
                    break;
                default:
                    minColumns = 1;
                    preferredColumns = (int)MathF.Ceiling(MathF.Sqrt(count));
                    break;
            }

            return new LayoutSizes(Extent(0, minColumns), Extent(0, preferredColumns), -1f);
        }

        // If 3 columns fit the width, 7 children need 3 rows.
        var rows = Constraint switch
        {
            GridConstraint.FixedColumnCount => CeilDiv(count, _constraintCount),
            GridConstraint.FixedRowCount => _constraintCount,
            _ => CeilDiv(count, ColumnsThatFit(RectTransform.Rect.Width)),
        };
        var height = Extent(1, rows);
        return new LayoutSizes(height, height, -1f);
    }

    protected internal override void Arrange(RectTransform rect)
    {
        CollectChildren(rect);
        var count = Children.Count;
        // The clamps below use the child count as an upper limit, and Math.Clamp throws when that
        // is under 1.
        if (count == 0)
            return;
        var size = rect.CachedRect.Size;
        int columns, rows;
        switch (Constraint)
        {
            case GridConstraint.FixedColumnCount:
                columns = _constraintCount;
                rows = CeilDiv(count, columns);
                break;
            case GridConstraint.FixedRowCount:
                rows = _constraintCount;
                columns = CeilDiv(count, rows);
                break;
            default:
                columns = ColumnsThatFit(size.X);
                rows = RowsThatFit(size.Y);
                break;
        }

        // perMainAxis is where a line wraps; the actual counts are the cells used to align the
        // block. With room for 5 columns and only 3 children, rows wrap at 5 but the block is 3
        // wide, so centring leaves no space for empty columns.
        int perMainAxis, actualColumns, actualRows;
        if (StartAxis == GridAxis.Horizontal)
        {
            perMainAxis = columns;
            actualColumns = Math.Clamp(columns, 1, count);
            actualRows = Math.Clamp(rows, 1, CeilDiv(count, perMainAxis));
        }
        else
        {
            perMainAxis = rows;
            actualRows = Math.Clamp(rows, 1, count);
            actualColumns = Math.Clamp(columns, 1, CeilDiv(count, perMainAxis));
        }

        var startX = GetStartOffset(rect, 0, actualColumns * CellSize.X + (actualColumns - 1) * Spacing.X);
        var startY = GetStartOffset(rect, 1, actualRows * CellSize.Y + (actualRows - 1) * Spacing.Y);
        var flipX = StartCorner is GridCorner.UpperRight or GridCorner.LowerRight;
        var flipY = StartCorner is GridCorner.LowerLeft or GridCorner.LowerRight;
        for (var i = 0; i < count; i++)
        {
            int x, y;
            // With 3 cells per line, child 5 lands at column 2, row 1 when filling rows, and at
            // column 1, row 2 when filling columns.
            if (StartAxis == GridAxis.Horizontal)
            {
                x = i % perMainAxis;
                y = i / perMainAxis;
            }
            else
            {
                x = i / perMainAxis;
                y = i % perMainAxis;
            }

            // Mirrors within the used block, not the wrap length, so in a block of 3 columns the
            // first child moves from column 0 to 2.
            if (flipX)
                x = actualColumns - 1 - x;
            if (flipY)
                y = actualRows - 1 - y;
            SetChildAlongAxis(Children[i], 0, startX + (CellSize.X + Spacing.X) * x, CellSize.X);
            SetChildAlongAxis(Children[i], 1, startY + (CellSize.Y + Spacing.Y) * y, CellSize.Y);
        }
    }

    /// <summary>
    /// A row has one gap fewer than cells, so one spacing is added to the width before dividing.
    /// Width 320 without padding, cells of 100 and spacing 10 give 330 / 110 = 3. The 0.001 keeps
    /// float rounding from dropping a column that fits exactly.
    /// </summary>
    private int ColumnsThatFit(float width) =>
        CellSize.X + Spacing.X <= 0f ? int.MaxValue : Math.Max(1, (int)MathF.Floor((width - Padding.Horizontal + Spacing.X + 0.001f) / (CellSize.X + Spacing.X)));

    /// <summary>
    /// Used only by Arrange in Flexible mode, where it sets the wrap length when columns are filled
    /// first.
    /// </summary>
    private int RowsThatFit(float height) =>
        CellSize.Y + Spacing.Y <= 0f ? int.MaxValue : Math.Max(1, (int)MathF.Floor((height - Padding.Vertical + Spacing.Y + 0.001f) / (CellSize.Y + Spacing.Y)));

    /// <summary>
    /// Zero cells, as in an empty grid with fixed rows, take only the padding; the formula below
    /// would subtract a spacing.
    /// </summary>
    private float Extent(int axis, int cells)
    {
        if (cells <= 0)
            return PaddingOnAxis(axis);
        var cell = axis == 0 ? CellSize.X : CellSize.Y;
        var spacing = axis == 0 ? Spacing.X : Spacing.Y;
        return PaddingOnAxis(axis) + cells * cell + (cells - 1) * spacing;
    }

    /// <summary>
    /// Rounds up, so a partly filled line counts as a whole one: 7 by 3 is 9 / 3 = 3.
    /// </summary>
    private static int CeilDiv(int count, int by) => by <= 0 ? 0 : (count + by - 1) / by;
}
