namespace Bouncefall;

public static partial class Controller
{
    public static partial class Shop
    {
        /// <summary>The selected ball changed.</summary>
        public static readonly GameEvent m_eventChangeBall = new();
    }
}
