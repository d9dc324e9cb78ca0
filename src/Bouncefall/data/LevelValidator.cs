namespace Bouncefall;

/// <summary>
/// Checks that a level file fits what the board takes for granted, so a bad file is refused when it is read
/// instead of corrupting the board halfway through a level. Records are checked in file order, bricks before
/// pickups, and the first problem is the one reported.
/// </summary>
/// <remarks>
/// The initial board: when a level starts every cell is empty, and filling row y takes each column's next queued
/// cell, so level row y of a column lands on board row y for y below both the board's row count and the column's
/// height. Everything higher enters one row at a time, each column on its own. A multi-cell brick moves only as a
/// whole, so all its rows must start on the board: its top row must lie below the board's row count.
/// </remarks>
public static class LevelValidator
{
    /// <summary>Fewest columns: narrower boards have no room for the die and alert lines.</summary>
    public const int MinColumns = 3;

    /// <summary>Most columns: the bottom-line alert has one mark per column, and the bricks shrink with each one.</summary>
    public const int MaxColumns = 12;

    /// <summary>Most cells in a column: many times the tallest shipped level, a column queue of a few kilobytes.</summary>
    public const int MaxRows = 1000;

    /// <summary>Many times the largest shipped level file (under 10 KB); a bigger one is not read at all.</summary>
    public const long MaxFileBytes = 1024 * 1024;

    /// <summary>The board's row count for a level of this many columns: ⌊columns ÷ 11 × 14⌋ − 1, in single precision.</summary>
    public static int GetMapY(int columns) => (int)MathF.Floor((float)((float)columns / 11f * 14f)) - 1;

    /// <summary>The first thing about the level that the board cannot cope with, or null when there is none.</summary>
    public static string? FindProblem(TableMap map)
    {
        if (map.w < MinColumns || map.w > MaxColumns)
            return $"w {map.w} is outside the {MinColumns} to {MaxColumns} columns the board takes";
        if (map.h < 0 || map.h > MaxRows)
            return $"h {map.h} is outside the 0 to {MaxRows} cells a column takes";
        int mapY = GetMapY(map.w);
        if (map.br is null)
            return "br is null";
        if (map.bu is null)
            return "bu is null";

        var taken = new List<(string Name, Cells Cells)>(map.br.Length + map.bu.Length);
        for (int i = 0; i < map.br.Length; i++)
        {
            var brick = map.br[i];
            string name = $"br[{i}]";
            if (brick is null)
                return $"{name} is null";
            var problem = FindBrickProblem(map, mapY, brick, out var cells);
            problem ??= FindOverlap(taken, cells);
            if (problem != null)
                return $"{name} at ({brick.x}, {brick.y}) {problem}";
            taken.Add(($"{name} at ({brick.x}, {brick.y})", cells));
        }
        for (int i = 0; i < map.bu.Length; i++)
        {
            var buff = map.bu[i];
            string name = $"bu[{i}]";
            if (buff is null)
                return $"{name} is null";
            var cells = new Cells(buff.x, buff.y, 1, 1);
            var problem = FindBuffProblem(map, buff) ?? FindOverlap(taken, cells);
            if (problem != null)
                return $"{name} at ({buff.x}, {buff.y}) {problem}";
            taken.Add(($"{name} at ({buff.x}, {buff.y})", cells));
        }
        return null;
    }

    private static string? FindBrickProblem(TableMap map, int mapY, TableGameBrick brick, out Cells cells)
    {
        cells = new Cells(brick.x, brick.y, 1, 1);
        if (!Enum.IsDefined(brick.t))
            return $"has t {(int)brick.t}, outside 0 to 8";

        bool plain = brick.t <= BRICK_SHAPE.circle;
        bool multiCell = (plain && BaseBrickData.IsBigBrick(brick)) || brick.t == BRICK_SHAPE.bomb;
        bool readsColor = plain || brick.t == BRICK_SHAPE.open_and_close;
        bool normal = plain && !multiCell;
        if (readsColor && (brick.c < BRICK_COLOR_TYPE.blue || brick.c >= BRICK_COLOR_TYPE.MAX))
            return $"has c {(int)brick.c}, outside 0 to 8";
        if (normal && !Enum.IsDefined(brick.r))
            return $"has r {(int)brick.r}, outside 0 to 3";
        if (normal && !Enum.IsDefined(brick.e))
            return $"has e {(int)brick.e}, outside -1 to 16";
        if (brick.t != BRICK_SHAPE.unbreakable && brick.hp < 1)
            return $"has hp {brick.hp}; a breakable brick needs at least 1";
        if (!Inside(map, brick.x, brick.y))
            return $"lies outside the {map.w} x {map.h} level";
        if (!multiCell)
            return null;

        if (brick.w < 1 || brick.h < 1)
            return $"is {brick.w} x {brick.h} cells; a multi-cell brick needs at least 1 x 1";
        cells = new Cells(brick.x, brick.y, brick.w, brick.h);
        // long arithmetic: a huge size must not wrap round and pass
        if ((long)brick.x + brick.w > map.w || (long)brick.y + brick.h > map.h)
            return $"covers {brick.w} x {brick.h} cells and reaches beyond the {map.w} x {map.h} level";
        if ((long)brick.y + brick.h > mapY)
            return $"covers {brick.w} x {brick.h} cells and reaches above the initial board of {mapY} rows";
        return null;
    }

    private static string? FindBuffProblem(TableMap map, TableGameBuff buff)
    {
        if (buff.buff < BUFF_TYPE.ADD_BALL_1 || !Enum.IsDefined(buff.buff))
            return $"has buff {(int)buff.buff}, outside 0 to 23";
        if (!Inside(map, buff.x, buff.y))
            return $"lies outside the {map.w} x {map.h} level";
        return null;
    }

    private static bool Inside(TableMap map, int x, int y) => x >= 0 && x < map.w && y >= 0 && y < map.h;

    // Compared pairwise as rectangles: a level holds a few dozen records, and a grid sized from the file's
    // numbers could be huge for a damaged file.
    private static string? FindOverlap(List<(string Name, Cells Cells)> taken, Cells cells)
    {
        foreach (var (name, other) in taken)
            if (cells.FirstSharedCell(other) is var (cx, cy))
                return $"overlaps {name} in cell ({cx}, {cy})";
        return null;
    }

    /// <summary>The rectangle of cells a record occupies.</summary>
    private readonly record struct Cells(int X, int Y, int W, int H)
    {
        public (int X, int Y)? FirstSharedCell(Cells other)
        {
            long left = Math.Max(X, other.X), bottom = Math.Max(Y, other.Y);
            long right = Math.Min((long)X + W, (long)other.X + other.W), top = Math.Min((long)Y + H, (long)other.Y + other.H);
            return left < right && bottom < top ? ((int)left, (int)bottom) : null;
        }
    }
}
