namespace Bouncefall;

public static partial class Controller
{
    public static partial class Ingame
    {
        /// <summary>Builds the board records from a level file.</summary>
        public static void SetBlockData(TableMap map)
        {
        }
    }
}
