namespace Bouncefall;

public static partial class Controller
{
    public static partial class Ingame
    {
        /// <summary>
        /// Builds the board records from a level file: one queue per column holding the level's tiles by row, the
        /// empty grid, and the mission list. Needs <c>mapX</c> and <c>mapY</c> set first.
        /// </summary>
        public static void SetBlockData(TableMap map)
        {
            Data.Ingame.m_listMissionBrick.Clear();
            int mapX = Data.Ingame.mapX;
            int rows = Math.Max(0, map.h);
            var lines = new GameLineTileData[mapX];
            for (int x = 0; x < mapX; x++)
                lines[x] = new GameLineTileData(rows);
            Data.Ingame.m_arrayLineTiles = lines;
            Data.Ingame.m_arrayTiles = new GameTileData?[mapX, Math.Max(0, Data.Ingame.mapY)];
            Data.Ingame.round = 0;

            foreach (var record in map.br)
            {
                var brick = BaseBrickData.GetBrickData(record);
                // the level check refuses unknown shapes and records off the level; skip rather than corrupt the board
                if (brick == null || !IsInQueue(lines, brick.x, brick.y))
                    continue;
                lines[brick.x].arrayTiles[brick.y] = brick;
                CreateBigBrickData(lines, brick);
                if (brick.type != BRICK_SHAPE.unbreakable)
                    Data.Ingame.m_listMissionBrick.Add(brick);
            }
            foreach (var record in map.bu)
            {
                if (IsInQueue(lines, record.x, record.y))
                    lines[record.x].arrayTiles[record.y] = new GameBuffData(record);
            }
        }

        /// <summary>Puts a filler into every cell a multi-cell brick covers besides its origin.</summary>
        public static void CreateBigBrickData(GameLineTileData[] lines, BaseBrickData brick)
        {
            if (!GameBrickManager.GetBrickSize(brick, out int w, out int h))
                return;
            for (int i = 0; i < w; i++)
            {
                for (int j = 0; j < h; j++)
                {
                    if (i == 0 && j == 0)
                        continue;
                    int x = brick.x + i, y = brick.y + j;
                    if (IsInQueue(lines, x, y))
                        lines[x].arrayTiles[y] = new GameBigExtraData(x, y, brick);
                }
            }
        }

        private static bool IsInQueue(GameLineTileData[] lines, int x, int y) =>
            x >= 0 && x < lines.Length && y >= 0 && y < lines[x].arrayTiles.Length;
    }
}
