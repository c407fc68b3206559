/*
 * Places children by index alone: column and row come from the remainder and quotient by the row
 * length, and each child is given `cellSize` whatever its own size. The block of cells is measured
 * first, so that it can be aligned as a whole inside the padding.
 */
using Engine.Assets;
using Engine.Core;

namespace Engine.Ui;

/// <summary>
/// Cells of one size in rows from the upper left, in sibling order; <see cref="columns"/> fixes the row length,
/// 0 fits as many as the width holds.
/// </summary>
public sealed class GridLayout : LayoutGroup
{
    readonly List<RectTransform> _children = new();

    [Authored] public Float2 cellSize = new(100f, 100f);
    [Authored] public Float2 spacing;
    [Authored] public int columns;

    protected override int SettingsHash() => HashCode.Combine(cellSize, spacing, columns);

    protected override void Rebuild(Rect rect)
    {
        CollectChildren(_children);
        int n = _children.Count;
        if (n == 0) return;
        var area = new Rect(rect.xMin + padding.left, rect.yMin + padding.bottom,
            rect.width - padding.left - padding.right, rect.height - padding.top - padding.bottom);
        // A row of n cells has n - 1 gaps, so one spacing is added to the width before dividing:
        // width 320, cells 100 and spacing 10 give 330 / 110 = 3.
        int cols = columns > 0
            ? columns
            : Math.Max(1, (int)MathF.Floor((area.width + spacing.X) / MathF.Max(1e-3f, cellSize.X + spacing.X)));
        // Capping at the child count keeps empty columns out of the block width, which would skew
        // the alignment.
        cols = Math.Min(cols, n);
        int rows = (n + cols - 1) / cols;
        float blockW = cols * cellSize.X + (cols - 1) * spacing.X;
        float blockH = rows * cellSize.Y + (rows - 1) * spacing.Y;
        Float2 share = AlignmentShare(childAlignment);
        float left = area.xMin + (area.width - blockW) * share.X;
        // Y points up, so this is the block's upper edge, and rows are subtracted from it.
        float top = area.yMin + (area.height - blockH) * share.Y + blockH;
        for (int i = 0; i < n; i++)
        {
            int col = i % cols, row = i / cols;
            var lowerLeft = new Float2(left + col * (cellSize.X + spacing.X), top - (row + 1) * cellSize.Y - row * spacing.Y);
            Place(_children[i], rect, lowerLeft, cellSize);
        }
    }
}
