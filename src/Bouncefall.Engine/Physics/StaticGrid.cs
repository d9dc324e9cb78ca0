using System.Numerics;
using System.Runtime.CompilerServices;

namespace Bouncefall.Engine;

/// <summary>
/// A uniform grid over the static colliders, so that a sweep looks only at the colliders near its path.
/// Anything outside the grid's area is clamped into its border cells, which keeps lookups correct, only slower
/// out there. The cells are one flat array (counts, then offsets), rebuilt whenever a collider moves;
/// every cell lists its colliders in the world's order, so the same scene always resolves ties the same way.
/// </summary>
internal sealed class StaticGrid
{
    private Vector2 m_min;
    private float m_invCell;
    private int m_columns;
    private int m_rows;
    private int[] m_cellStart = [];
    private int[] m_cursor = [];
    private int[] m_items = [];
    private int[] m_stamp = [];
    private int m_stampValue;
    private int[] m_results = new int[64];

    public StaticGrid(Vector2 min, Vector2 max, float cellSize) => Configure(min, max, cellSize);

    public float CellSize { get; private set; }
    public Vector2 Min => m_min;
    public int Columns => m_columns;
    public int Rows => m_rows;

    /// <summary>The indices found by the last <see cref="Gather"/>.</summary>
    public int[] Results => m_results;

    /// <summary>Where each cell's list begins in <see cref="Items"/>, one past the last cell included.</summary>
    internal int[] CellStarts => m_cellStart;

    /// <summary>The cells' lists of collider indices, one after another.</summary>
    internal int[] Items => m_items;

    public void Configure(Vector2 min, Vector2 max, float cellSize)
    {
        if (!(cellSize > 0f) || !(max.X > min.X) || !(max.Y > min.Y))
            throw new ArgumentException("The grid needs a positive cell size and a non-empty area.");
        m_min = min;
        CellSize = cellSize;
        m_invCell = 1f / cellSize;
        m_columns = Math.Max(1, (int)MathF.Ceiling((max.X - min.X) * m_invCell));
        m_rows = Math.Max(1, (int)MathF.Ceiling((max.Y - min.Y) * m_invCell));
        m_cellStart = new int[m_columns * m_rows + 1];
        m_cursor = new int[m_columns * m_rows];
    }

    public void Build(Collider[] colliders, int count)
    {
        var start = m_cellStart;
        Array.Clear(start);
        int total = 0;
        for (int i = 0; i < count; i++)
        {
            CellRange(colliders[i].m_bounds, out int x0, out int y0, out int x1, out int y1);
            for (int y = y0; y <= y1; y++)
                for (int x = x0; x <= x1; x++)
                    start[y * m_columns + x + 1]++;
            total += (x1 - x0 + 1) * (y1 - y0 + 1);
        }
        for (int c = 1; c < start.Length; c++)
            start[c] += start[c - 1];
        if (m_items.Length < total)
            m_items = new int[Math.Max(total, m_items.Length * 2)];
        if (m_stamp.Length < count)
            m_stamp = new int[Math.Max(count, m_stamp.Length * 2)];

        Array.Copy(start, m_cursor, m_cursor.Length);
        for (int i = 0; i < count; i++)
        {
            CellRange(colliders[i].m_bounds, out int x0, out int y0, out int x1, out int y1);
            for (int y = y0; y <= y1; y++)
                for (int x = x0; x <= x1; x++)
                    m_items[m_cursor[y * m_columns + x]++] = i;
        }
    }

    /// <summary>Collects, once each, the colliders of every cell the area touches; returns how many.</summary>
    public int Gather(in Bounds2 area)
    {
        CellRange(area, out int x0, out int y0, out int x1, out int y1);
        if (++m_stampValue == int.MaxValue)
        {
            Array.Clear(m_stamp);
            m_stampValue = 1;
        }
        int stamp = m_stampValue;
        int found = 0;
        // a row's cells from x0 to x1 list their colliders one after another: one run of the list, in cell order
        for (int y = y0; y <= y1; y++)
        {
            int row = y * m_columns;
            int end = m_cellStart[row + x1 + 1];
            for (int k = m_cellStart[row + x0]; k < end; k++)
            {
                int index = m_items[k];
                if (m_stamp[index] == stamp)
                    continue;
                m_stamp[index] = stamp;
                if (found == m_results.Length)
                    Array.Resize(ref m_results, found * 2);
                m_results[found++] = index;
            }
        }
        return found;
    }

    // this file's helpers of the physics step are compiled optimised from their first call: a headless run of
    // one level is over before tiered compilation would reach them
    /// <summary>The columns and rows of the cells an area touches, ends included.</summary>
    [MethodImpl(MethodImplOptions.AggressiveOptimization)]
    public void CellRange(in Bounds2 b, out int x0, out int y0, out int x1, out int y1)
    {
        x0 = Cell(b.Min.X - m_min.X, m_columns);
        x1 = Cell(b.Max.X - m_min.X, m_columns);
        y0 = Cell(b.Min.Y - m_min.Y, m_rows);
        y1 = Cell(b.Max.Y - m_min.Y, m_rows);
    }

    [MethodImpl(MethodImplOptions.AggressiveOptimization)]
    private int Cell(float local, int cells)
    {
        float f = MathF.Floor(local * m_invCell);
        // NaN falls to the first cell
        return f >= cells - 1 ? cells - 1 : f > 0f ? (int)f : 0;
    }
}
