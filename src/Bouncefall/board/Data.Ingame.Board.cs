namespace Bouncefall;

public static partial class Data
{
    public static partial class Ingame
    {
        /// <summary>The bricks that must be destroyed to clear the level.</summary>
        public static List<BaseBrickData> m_listMissionBrick = new();
    }
}
