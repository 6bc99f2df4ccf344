/*
 * Turns a child's index into a column and a row, then positions and sizes children one axis at a
 * time. CalculateSize reports how much room the grid wants, and SetLayout places the cells in the
 * room it has; both take the children from CollectChildren and share GetCounts. In flexible mode
 * the counts come from the element's current size, so the width should be settled before the
 * height is calculated or the children are placed.
 */
using System.Numerics;

namespace Arcspire.Engine.UI;

/// <summary>
/// Lays the children out in cells of <see cref="CellSize"/> with <see cref="Spacing"/> between them; every child
/// gets the cell size. The block of cells is placed by the child alignment.
/// </summary>
public sealed class GridLayoutGroup : LayoutGroup
{
    private Vector2 _cellSize = new(100f, 100f);
    private Vector2 _spacing;
    private GridStartAxis _startAxis;
    private GridConstraint _constraint;
    /// <summary>
    /// Stays at 1 or more because the setter clamps it; GetCounts and CalculateSize divide by it.
    /// </summary>
    private int _constraintCount = 2;

    /// <summary>Size of every cell.</summary>
    public Vector2 CellSize { get => _cellSize; set => Set(ref _cellSize, value); }

    /// <summary>Gap between cells (x between columns, y between rows).</summary>
    public Vector2 Spacing { get => _spacing; set => Set(ref _spacing, value); }

    /// <summary>Whether rows or columns are filled first.</summary>
    public GridStartAxis StartAxis { get => _startAxis; set => Set(ref _startAxis, value); }

    /// <summary>How the column or row count is chosen.</summary>
    public GridConstraint Constraint { get => _constraint; set => Set(ref _constraint, value); }

    /// <summary>Columns or rows for the fixed constraints (at least 1).</summary>
    public int ConstraintCount { get => _constraintCount; set => Set(ref _constraintCount, Math.Max(1, value)); }

    internal override float CalculateSize(RectTransform self, int axis, bool min)
    {
        var n = CollectChildren().Count;
        int count;
        if (axis == 0)
        {
            // The flexible width can't depend on the current width, so the minimum is one column
            // and the preferred width aims at a square block: 7 children give 3 columns.
            count = _constraint switch
            {
                GridConstraint.FixedColumnCount => _constraintCount,
                GridConstraint.FixedRowCount => Ceil(n, _constraintCount),
                _ => min ? 1 : (int)MathF.Ceiling(MathF.Sqrt(n)),
            };
        }
        else
        {
            // Height follows from the current size, so min makes no difference on this axis.
            GetCounts(self, n, out var columns, out var rows);
            count = _startAxis == GridStartAxis.Horizontal || _constraint != GridConstraint.Flexible ? rows : Math.Min(rows, n);
            _ = columns;
        }

        count = Math.Max(count, n == 0 ? 0 : 1);
        var cell = Along(_cellSize, axis);
        var gap = Along(_spacing, axis);
        return PaddingTotal(axis) + (count * cell) + (Math.Max(0, count - 1) * gap);
    }

    internal override void SetLayout(RectTransform self, int axis)
    {
        var children = CollectChildren();
        var n = children.Count;
        if (n == 0)
        {
            return;
        }

        GetCounts(self, n, out var columns, out var rows);
        // Counts only cells in use along the fill direction: with room for 5 columns but 3
        // children, the block is 3 wide and aligns by that width.
        var used = axis == 0 ? Math.Min(columns, _startAxis == GridStartAxis.Horizontal ? n : columns) : Math.Min(rows, _startAxis == GridStartAxis.Vertical ? n : rows);
        var cell = Along(_cellSize, axis);
        var gap = Along(_spacing, axis);
        var block = (used * cell) + (Math.Max(0, used - 1) * gap);
        var inner = Along(self.Size, axis) - PaddingTotal(axis);
        // With 400 inside, a 320 block and centre alignment, cells start 40 past the padding. A
        // block larger than the space gives a negative shift.
        var start = PaddingStart(axis) + ((inner - block) * AlignmentFraction(axis));
        for (var i = 0; i < n; i++)
        {
            int column;
            int row;
            if (_startAxis == GridStartAxis.Horizontal)
            {
                column = i % columns;
                row = i / columns;
            }
            else
            {
                column = i / rows;
                row = i % rows;
            }

            var index = axis == 0 ? column : row;
            SetChildAlongAxis(children[i], axis, start + (index * (cell + gap)), cell);
        }
    }

    private void GetCounts(RectTransform self, int n, out int columns, out int rows)
    {
        var size = self.Size;
        switch (_constraint)
        {
            case GridConstraint.FixedColumnCount:
                columns = _constraintCount;
                rows = Math.Max(1, Ceil(n, columns));
                return;
            case GridConstraint.FixedRowCount:
                rows = _constraintCount;
                columns = Math.Max(1, Ceil(n, rows));
                return;
        }

        if (_startAxis == GridStartAxis.Horizontal)
        {
            columns = Fit(size.X - Padding.Horizontal, _cellSize.X, _spacing.X);
            rows = Math.Max(1, Ceil(n, columns));
        }
        else
        {
            rows = Fit(size.Y - Padding.Vertical, _cellSize.Y, _spacing.Y);
            columns = Math.Max(1, Ceil(n, rows));
        }
    }

    /// <summary>
    /// N cells need N * cell + (N - 1) * gap, hence the extra gap: 320 with cells of 100 and gaps
    /// of 10 gives 330 / 110 = 3. The 0.001 absorbs float rounding, and the floor of 1 keeps later
    /// divisions valid.
    /// </summary>
    private static int Fit(float space, float cell, float gap) =>
        cell + gap <= 0f ? 1 : Math.Max(1, (int)MathF.Floor((space + gap + 0.001f) / (cell + gap)));

    /// <summary>
    /// Integer division rounded up, for d of at least 1: 7 over 3 gives 3.
    /// </summary>
    private static int Ceil(int n, int d) => (n + d - 1) / d;

    private void Set<T>(ref T field, T value)
    {
        field = value;
        MarkDirty();
    }
}
