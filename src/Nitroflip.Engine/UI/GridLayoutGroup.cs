using System.Numerics;

namespace Nitroflip.Engine.UI;

/// <summary>
/// Lays its active children out in rows of equal cells from the top-left corner (the level grid).
/// It arranges when enabled and after every frame's work; a builder that needs the layout at once
/// (before the first frame, or for a hidden panel) calls <see cref="Arrange"/>.
/// </summary>
public sealed class GridLayoutGroup : UiBehaviour
{
    public Vector2 cellSize = new(100f, 100f);
    public Vector2 spacing;

    /// <summary>Cells per row; 0 fits as many as the width allows.</summary>
    public int columns;

    public float paddingLeft, paddingRight, paddingTop, paddingBottom;

    /// <summary>Resize this box to hold every cell (along any axis it is not stretched on), as a scroll view's content needs.</summary>
    public bool resizeToFit;

    protected override void OnEnable() => Arrange();

    protected override void LateUpdate() => Arrange();

    public void Arrange()
    {
        var box = rectTransform;
        var count = ActiveChildren();
        var perRow = columns > 0 ? columns : FittingColumns(box.rect.width);
        var rows = count == 0 ? 0 : (count + perRow - 1) / perRow;
        if (resizeToFit) FitTo(box, Math.Min(count, perRow), rows);

        var index = 0;
        for (var i = 0; i < transform.childCount; i++)
        {
            var child = transform.GetChild(i).gameObject;
            if (!child.activeSelf) continue;
            var cell = RectTransform.Of(child);
            var column = index % perRow;
            var row = index / perRow;
            cell.SetAnchors(new Vector2(0f, 1f), new Vector2(0f, 1f));
            cell.sizeDelta = cellSize;
            cell.anchoredPosition = new Vector2(
                paddingLeft + column * (cellSize.X + spacing.X) + cell.pivot.X * cellSize.X,
                -(paddingTop + row * (cellSize.Y + spacing.Y)) - (1f - cell.pivot.Y) * cellSize.Y);
            index++;
        }
    }

    private int ActiveChildren()
    {
        var count = 0;
        for (var i = 0; i < transform.childCount; i++)
            if (transform.GetChild(i).gameObject.activeSelf) count++;
        return count;
    }

    private int FittingColumns(float width)
    {
        var room = width - paddingLeft - paddingRight + spacing.X;
        var step = cellSize.X + spacing.X;
        return step > 0f ? Math.Max(1, (int)MathF.Floor(room / step)) : 1;
    }

    private void FitTo(RectTransform box, int usedColumns, int rows)
    {
        var width = paddingLeft + paddingRight + usedColumns * cellSize.X + Math.Max(0, usedColumns - 1) * spacing.X;
        var height = paddingTop + paddingBottom + rows * cellSize.Y + Math.Max(0, rows - 1) * spacing.Y;
        var size = box.sizeDelta;
        if (box.anchorMin.X == box.anchorMax.X) size.X = width;
        if (box.anchorMin.Y == box.anchorMax.Y) size.Y = height;
        box.sizeDelta = size;
    }
}
