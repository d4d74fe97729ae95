/*
 * Places children in equal cells and reports the size such a grid needs. Calculate turns the child
 * count and constraint into columns or rows, and Extent turns those into a length. SetLayout works
 * out the grid again from the node's actual size and writes one axis per call. Widths must be
 * settled before heights, because a flexible grid derives its row count from the node's width.
 */
using System.Numerics;

namespace Lantern.UI;

/// <summary>
/// The order matters: SetLayout reads the value modulo 2 as right and the value divided by 2 as
/// lower, so LowerLeft, 2, gives 0 and 1.
/// </summary>
public enum GridCorner { UpperLeft, UpperRight, LowerLeft, LowerRight }

public enum GridAxis { Horizontal, Vertical }

public enum GridConstraint { Flexible, FixedColumnCount, FixedRowCount }

/// <summary>Children in cells of one size, filling rows (or columns) from a corner.</summary>
public sealed class GridLayoutGroup : LayoutGroup
{
    public Vector2 CellSize { get; set; } = new(100, 100);

    public Vector2 Spacing { get; set; }

    public GridCorner StartCorner { get; set; }

    public GridAxis StartAxis { get; set; }

    public GridConstraint Constraint { get; set; }

    /// <summary>
    /// Ignored when the constraint is Flexible; values below 1 count as 1.
    /// </summary>
    public int ConstraintCount { get; set; } = 2;

    protected internal override (float Min, float Preferred, float Flexible) Calculate(int axis)
    {
        var n = LaidOutChildren().Count;
        var count = Math.Max(1, ConstraintCount);
        if (axis == 0)
        {
            int minColumns, preferredColumns;
            switch (Constraint)
            {
                case GridConstraint.FixedColumnCount:
                    minColumns = preferredColumns = count;
                    break;
                case GridConstraint.FixedRowCount:
                    minColumns = preferredColumns = (int)Math.Ceiling(n / (float)count);
                    break;
                default:
                    minColumns = 1;
                    // Prefers a roughly square grid: 10 children ask for 4 columns, the square
                    // root rounded up.
                    preferredColumns = (int)Math.Ceiling(Math.Sqrt(n));
                    break;
            }
            return (Extent(0, minColumns), Extent(0, preferredColumns), -1);
        }
        int rows;
        switch (Constraint)
        {
            case GridConstraint.FixedColumnCount:
                rows = (int)Math.Ceiling(n / (float)count);
                break;
            case GridConstraint.FixedRowCount:
                rows = count;
                break;
            default:
                // A row of k cells has k - 1 gaps, so one spacing is added before dividing. With
                // no padding, width 320, cells of 100 and spacing 10, 330 / 110 gives 3 columns.
                // The 0.001 keeps an exact fit from rounding down.
                var columns = Math.Max(1, (int)MathF.Floor((Node.Size.X - Padding.Horizontal + Spacing.X + 0.001f) / (CellSize.X + Spacing.X)));
                rows = (int)Math.Ceiling(n / (float)columns);
                break;
        }
        var h = Extent(1, rows);
        return (h, h, -1);
    }

    /// <summary>
    /// The last cell has no gap after it, and zero cells leave only the padding.
    /// </summary>
    private float Extent(int axis, int cells) => axis == 0
        ? Padding.Horizontal + (CellSize.X + Spacing.X) * cells - (cells > 0 ? Spacing.X : 0)
        : Padding.Vertical + (CellSize.Y + Spacing.Y) * cells - (cells > 0 ? Spacing.Y : 0);

    protected internal override void SetLayout(int axis)
    {
        var children = LaidOutChildren();
        var n = children.Count;
        // Also guards the clamps below, which would throw with an upper limit of 0.
        if (n == 0)
            return;
        var size = Node.Size;
        int cellsX, cellsY;
        switch (Constraint)
        {
            case GridConstraint.FixedColumnCount:
                cellsX = Math.Max(1, ConstraintCount);
                cellsY = (int)Math.Ceiling(n / (float)cellsX);
                break;
            case GridConstraint.FixedRowCount:
                cellsY = Math.Max(1, ConstraintCount);
                cellsX = (int)Math.Ceiling(n / (float)cellsY);
                break;
            default:
                // With no positive step any number of cells fits, so the division is skipped and
                // the count is unlimited.
                cellsX = CellSize.X + Spacing.X <= 0 ? int.MaxValue : Math.Max(1, (int)MathF.Floor((size.X - Padding.Horizontal + Spacing.X + 0.001f) / (CellSize.X + Spacing.X)));
                cellsY = CellSize.Y + Spacing.Y <= 0 ? int.MaxValue : Math.Max(1, (int)MathF.Floor((size.Y - Padding.Vertical + Spacing.Y + 0.001f) / (CellSize.Y + Spacing.Y)));
                break;
        }
        var cornerX = (int)StartCorner % 2;
        var cornerY = (int)StartCorner / 2;
        int perMain, actualX, actualY;
        if (StartAxis == GridAxis.Horizontal)
        {
            // perMain is the number of cells before wrapping; the actual counts are limited to
            // what the children can fill, so alignment ignores empty cells.
            perMain = cellsX;
            actualX = Math.Clamp(cellsX, 1, n);
            actualY = Math.Clamp(cellsY, 1, (int)Math.Ceiling(n / (float)perMain));
        }
        else
        {
            perMain = cellsY;
            actualY = Math.Clamp(cellsY, 1, n);
            actualX = Math.Clamp(cellsX, 1, (int)Math.Ceiling(n / (float)perMain));
        }
        var required = new Vector2(actualX * CellSize.X + (actualX - 1) * Spacing.X, actualY * CellSize.Y + (actualY - 1) * Spacing.Y);
        var start = new Vector2(StartOffset(0, required.X), StartOffset(1, required.Y));
        for (var i = 0; i < n; i++)
        {
            int x, y;
            if (StartAxis == GridAxis.Horizontal)
            {
                // With 3 cells per row, child 4 lands in column 1 of row 1, counted from 0.
                x = i % perMain;
                y = i / perMain;
            }
            else
            {
                x = i / perMain;
                y = i % perMain;
            }
            // Mirrors the column for right-hand corners: of 3 columns, 0 becomes 2.
            if (cornerX == 1)
                x = actualX - 1 - x;
            if (cornerY == 1)
                y = actualY - 1 - y;
            if (axis == 0)
                SetChildAlongAxis(children[i], 0, start.X + (CellSize.X + Spacing.X) * x, CellSize.X);
            else
                SetChildAlongAxis(children[i], 1, start.Y + (CellSize.Y + Spacing.Y) * y, CellSize.Y);
        }
    }
}
