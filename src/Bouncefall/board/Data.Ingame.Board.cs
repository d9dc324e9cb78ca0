namespace Bouncefall;

public static partial class Data
{
    public static partial class Ingame
    {
        /// <summary>One queue per column: the level's tiles waiting to enter the board from the top.</summary>
        public static GameLineTileData[] m_arrayLineTiles = [];

        /// <summary>The board grid, [column, row]; row 0 is the die line. Null is an empty cell.</summary>
        public static GameTileData?[,] m_arrayTiles = new GameTileData?[0, 0];

        /// <summary>Every breakable brick not yet destroyed, on the board or still queued; the level is cleared when it is empty.</summary>
        public static List<BaseBrickData> m_listMissionBrick = new();

        /// <summary>Tiles the current shot took off the board, in the order they left; the undo puts them back.</summary>
        public static List<GameTileData> m_listPrevRemoveTiles = new();

        /// <summary>Laser pickups that laser events placed during the current shot; the undo removes them.</summary>
        public static List<GameBuffData> m_listAddtiveLaserBuff = new();

        /// <summary>Rounds played in this level run: 0 when the board is built, one more at every board advance.</summary>
        public static int round;
    }
}
