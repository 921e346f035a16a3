namespace Tavik.Content.Town.Layout;

/// <summary>A number for every point of the town, kept on a square grid over <see cref="TownFrame.Land"/>.</summary>
internal sealed class Field
{
    private readonly float[] _values;

    public Field(float spacing, float value)
    {
        Spacing = spacing;
        Columns = (int)(TownFrame.Land.Width / spacing) + 1;
        Rows = (int)(TownFrame.Land.Height / spacing) + 1;
        _values = new float[Columns * Rows];
        Array.Fill(_values, value);
    }

    public Field(float spacing, Func<Vector2, float> valueAt)
        : this(spacing, 0f) => Change((point, _) => valueAt(point));

    public float Spacing { get; }

    public int Columns { get; }

    public int Rows { get; }

    public ref float this[int column, int row] => ref _values[row * Columns + column];

    public Vector2 PointOf(int column, int row) => TownFrame.Land.Min + new Vector2(column, row) * Spacing;

    /// <summary>Blended between the grid's points, and held beyond its edges.</summary>
    public float At(Vector2 point)
    {
        var cell = (point - TownFrame.Land.Min) / Spacing;
        cell = Vector2.Clamp(cell, Vector2.Zero, new(Columns - 1.001f, Rows - 1.001f));
        var (x, y) = ((int)cell.X, (int)cell.Y);
        var south = this[x, y] + (this[x + 1, y] - this[x, y]) * (cell.X - x);
        var north = this[x, y + 1] + (this[x + 1, y + 1] - this[x, y + 1]) * (cell.X - x);
        return south + (north - south) * (cell.Y - y);
    }

    /// <summary>Gives every grid point a new value from its place and its old one, on all cores.</summary>
    public void Change(Func<Vector2, float, float> change) =>
        Work.For(0, Rows, row => ChangeRow(row, 0, Columns - 1, change));

    /// <summary>The same, for the grid points within a square.</summary>
    public void ChangeAround(Vector2 centre, float reach, Func<Vector2, float, float> change)
    {
        var min = (centre - new Vector2(reach) - TownFrame.Land.Min) / Spacing;
        var max = min + new Vector2(2f * reach / Spacing);
        for (var row = Math.Max(0, (int)min.Y); row <= Math.Min(Rows - 1, (int)max.Y + 1); row++)
            ChangeRow(row, Math.Max(0, (int)min.X), Math.Min(Columns - 1, (int)max.X + 1), change);
    }

    private void ChangeRow(int row, int first, int last, Func<Vector2, float, float> change)
    {
        for (var column = first; column <= last; column++)
            this[column, row] = change(PointOf(column, row), this[column, row]);
    }
}
