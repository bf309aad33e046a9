/*
 * Lays children out in a grid of equal cells and reports the size that grid needs. Both
 * LayoutChildren and GetSize count the children that take part, then ask Shape for columns and
 * rows, so placement and measurement agree on the grid. Every property setter goes through
 * SetLayoutValue.
 */
using System.Numerics;

namespace Bulletworks.Engine.UI;

public enum GridConstraint
{
    /// <summary>As many columns as fit the width.</summary>
    Flexible,
    FixedColumnCount,
    FixedRowCount,
}

/// <summary>Puts the children into equal cells, row by row from the top-left.</summary>
public sealed class GridLayoutGroup : LayoutGroup
{
    public Vector2 CellSize { get; set => SetLayoutValue(ref field, value); } = new(100, 100);

    public Vector2 Spacing { get; set => SetLayoutValue(ref field, value); }

    public GridConstraint Constraint { get; set => SetLayoutValue(ref field, value); }

    public int ConstraintCount { get; set => SetLayoutValue(ref field, value); } = 2;

    public override void LayoutChildren(RectTransform self)
    {
        var count = CountChildren(self);
        if (count == 0)
        {
            return;
        }

        var (columns, rows) = Shape(self, count);
        var block = new Vector2((columns * CellSize.X) + ((columns - 1) * Spacing.X), (rows * CellSize.Y) + ((rows - 1) * Spacing.Y));
        var size = self.Size;
        // Only leftover space is shared out by the alignment; a block larger than the padded area
        // starts at the padding and overflows to the right or bottom.
        var x0 = Padding.Left + (Math.Max(0, size.X - Padding.Horizontal - block.X) * ChildAlignment.HorizontalFraction());
        var y0 = Padding.Top + (Math.Max(0, size.Y - Padding.Vertical - block.Y) * ChildAlignment.VerticalFraction());
        var children = self.Entity.Children;
        var index = 0;
        for (var i = 0; i < children.Count; i++)
        {
            if (IsLaidOut(children[i], out var child))
            {
                var col = index % columns;
                var row = index / columns;
                Place(child, x0 + (col * (CellSize.X + Spacing.X)), y0 + (row * (CellSize.Y + Spacing.Y)), CellSize);
                // Advances only for children that are laid out, so skipped ones leave no empty
                // cell. With 3 columns, index 4 lands in column 1, row 1.
                index++;
            }
        }
    }

    public override float GetSize(RectTransform self, int axis, bool preferred)
    {
        var count = CountChildren(self);
        var (columns, rows) = count == 0 ? (0, 0) : Shape(self, count);
        var n = axis == 0 ? columns : rows;
        var cell = Axis(CellSize, axis);
        var gap = Axis(Spacing, axis);
        // Minimum and preferred sizes are the same, and an empty grid asks for its padding alone.
        return (n * cell) + (Math.Max(0, n - 1) * gap) + (axis == 0 ? Padding.Horizontal : Padding.Vertical);
    }

    private static int CountChildren(RectTransform self)
    {
        var n = 0;
        var children = self.Entity.Children;
        for (var i = 0; i < children.Count; i++)
        {
            if (IsLaidOut(children[i], out _))
            {
                n++;
            }
        }

        return n;
    }

    /// <summary>
    /// Needs a count of at least 1, because the clamp below throws when its upper bound is under 1;
    /// both callers handle zero first.
    /// </summary>
    private (int Columns, int Rows) Shape(RectTransform self, int count)
    {
        var k = Math.Max(1, ConstraintCount);
        int columns;
        if (Constraint == GridConstraint.FixedColumnCount)
        {
            columns = k;
        }
        else if (Constraint == GridConstraint.FixedRowCount)
        {
            // Division rounded up: 7 children with a row count of 3 give (7 + 2) / 3 = 3 columns.
            columns = (count + k - 1) / k;
        }
        else
        {
            var width = self.Size.X - Padding.Horizontal;
            // One gap is added to the width because n cells have only n - 1 gaps: width 320, cells
            // of 100 and gaps of 10 give 330 / 110 = 3 columns.
            columns = Math.Max(1, (int)((width + Spacing.X) / Math.Max(1e-3f, CellSize.X + Spacing.X)));
        }

        columns = Math.Clamp(columns, 1, count);
        return (columns, (count + columns - 1) / columns);
    }
}
