using Bouncefall.Engine;

namespace Bouncefall;

/// <summary>
/// The bricks' pictures of one theme, with the event marks and the pickups, looked up all at once the first time a
/// brick asks for one, so that a brick changing colour in play, or any placed again, neither builds a path nor reads
/// a file header.
/// </summary>
public sealed class BrickPictures
{
    private const int Shapes = (int)BRICK_SHAPE.bomb + 1;
    private const int Colors = (int)BRICK_COLOR_TYPE.MAX;
    private const int Events = (int)BRICK_EVENT_TYPE.saw_left + 1;
    private const int Buffs = (int)BUFF_TYPE.MOVE_LEFT_DOWN + 1;

    [ThreadStatic] private static BrickPictures? t_current;

    private readonly ResourceStore m_store;
    private readonly MAP_THEME_TYPE m_theme;
    private readonly Picture?[] m_bricks = new Picture?[Shapes * Colors];
    private readonly Picture?[] m_splashes = new Picture?[Shapes];
    private readonly Picture?[] m_shadows = new Picture?[Shapes];
    private readonly Picture?[] m_events = new Picture?[Events];
    private readonly Picture?[] m_buffs = new Picture?[Buffs];

    private BrickPictures(ResourceStore store, MAP_THEME_TYPE theme)
    {
        m_store = store;
        m_theme = theme;
        for (int s = 0; s < Shapes; s++)
        {
            var shape = (BRICK_SHAPE)s;
            for (int c = 0; c < Colors; c++)
                m_bricks[s * Colors + c] = store.LoadPicture(SpriteManager.GetBrickPath(shape, (BRICK_COLOR_TYPE)c, theme));
            m_splashes[s] = SpriteManager.GetSplashPath(shape) is { } splash ? store.LoadPicture(splash) : null;
            m_shadows[s] = store.LoadPicture(SpriteManager.GetBrickShadowPath(shape));
        }
        for (int e = 0; e < Events; e++)
            m_events[e] = store.LoadPicture(SpriteManager.GetBrickEventPath((BRICK_EVENT_TYPE)e));
        for (int b = 0; b < Buffs; b++)
            m_buffs[b] = store.LoadPicture(SpriteManager.GetBuffPath((BUFF_TYPE)b));
    }

    /// <summary>The pictures of the running game's resources and its player's theme.</summary>
    public static BrickPictures Current
    {
        get
        {
            var store = (Host.Current ?? throw new InvalidOperationException("No host is running.")).Resources;
            var theme = Data.User.userData.saveLocalData.theme;
            var current = t_current;
            if (current == null || current.m_store != store || current.m_theme != theme)
                t_current = current = new BrickPictures(store, theme);
            return current;
        }
    }

    /// <summary>A colour outside the cycle is looked up by its path, as the cache holds only the cycle's.</summary>
    public Picture? Brick(BRICK_SHAPE shape, BRICK_COLOR_TYPE color) =>
        (uint)shape < Shapes && (uint)color < Colors
            ? m_bricks[(int)shape * Colors + (int)color]
            : m_store.LoadPicture(SpriteManager.GetBrickPath(shape, color, m_theme));

    public Picture? Splash(BRICK_SHAPE shape) =>
        (uint)shape < Shapes ? m_splashes[(int)shape] : SpriteManager.GetSplashPath(shape) is { } p ? m_store.LoadPicture(p) : null;

    public Picture? Event(BRICK_EVENT_TYPE type) =>
        (uint)type < Events ? m_events[(int)type] : m_store.LoadPicture(SpriteManager.GetBrickEventPath(type));

    public Picture? Buff(BUFF_TYPE type) =>
        (uint)type < Buffs ? m_buffs[(int)type] : m_store.LoadPicture(SpriteManager.GetBuffPath(type));

    public Picture? Shadow(BRICK_SHAPE shape) =>
        (uint)shape < Shapes ? m_shadows[(int)shape] : m_store.LoadPicture(SpriteManager.GetBrickShadowPath(shape));
}
