namespace Varnhold.Engine.Widgets;

/// <summary>Sets its active children in centred rows from its top, and makes itself as high as they are.</summary>
public sealed class Grid(string name, int columns, Vector2 cellSize, Vector2 spacing) : Widget(name)
{
    /// <summary>Whether a last row that is not full is centred too, instead of starting at the left.</summary>
    public bool CentersLastRow { get; init; }

    private protected override void OnChildrenChanged()
    {
        var cells = Children.OfType<Widget>().Where(static child => child.Active).ToList();
        var pitch = cellSize + spacing;
        for (int i = 0; i < cells.Count; i++)
        {
            var (row, column) = Math.DivRem(i, columns);
            int inRow = CentersLastRow ? Math.Min(columns, cells.Count - (row * columns)) : columns;
            float x = (column - ((inRow - 1) / 2f)) * pitch.X;
            cells[i].Placement = At.Top(x, spacing.Y + (row * pitch.Y), cellSize.X, cellSize.Y);
        }

        int rows = (cells.Count + columns - 1) / columns;
        Height = (rows * pitch.Y) + spacing.Y;
    }
}
