using Bouncefall.Engine;
using SFX = Bouncefall.SoundManager.SOUND_EFFECT_TYPE;

namespace Bouncefall;

/// <summary>
/// The scene object of a brick on the board: it draws the brick, carries its collider, reports ball contacts to
/// the board and plays the brick's reactions. Each kind of brick is a member of this family with a template of
/// its own name.
/// </summary>
public abstract class GameBrickItem : Behaviour
{
    public BaseBrickData? m_brickData;
    public Action<BaseBrickData>? m_actionCollisionBlock;
    /// <summary>The board's slide of this object to its cell, kept for every round's move down.</summary>
    internal TimedMove? m_moveDown;
    internal Routine? m_moveDownRun;
    /// <summary>The template the object was made from: the board hands it, once its brick is gone, to one of the same.</summary>
    internal string? m_template;

    /// <summary>Binds the object to its brick and draws it.</summary>
    public virtual void SetData(BaseBrickData brickData, Action<BaseBrickData>? actionCollisionBlock)
    {
        m_brickData = brickData;
        m_actionCollisionBlock = actionCollisionBlock;
    }

    /// <summary>Every ball contact hits the brick once; a multi-cell brick has one collider, so one hit.</summary>
    protected sealed override void OnContactEnter(in Contact contact)
    {
        if (m_brickData == null)
            return;
        SoundManager.Instance.PlayEffectSound(Data.Ingame.enableSplash ? SFX.brickImpact_useSkill : SFX.brickImpact);
        m_actionCollisionBlock?.Invoke(m_brickData);
    }

    /// <summary>Reaction to a hit the brick survived.</summary>
    public virtual void CollisionEffect() { }

    /// <summary>Refreshes the hit-point display.</summary>
    public virtual void SetHp() { }

    /// <summary>Per-round update after the board moved down.</summary>
    public virtual void SetNextRound() { }

    /// <summary>Reaction to the reduce-hit-points item.</summary>
    public virtual void EffectReduceHpItem() { }

    /// <summary>Fade-in of a newly placed brick.</summary>
    public virtual void AppearNewBlock() { }

    /// <summary>A key was found somewhere on the board.</summary>
    public virtual void Unlock(BaseBrickData keyBrick) { }

    /// <summary>The template that shows a brick, or null for a kind that has none.</summary>
    public static string? GetGameBrickTemplate(BaseBrickData brick) => brick.type switch
    {
        BRICK_SHAPE.square => brick is GameBigBrickData ? "GameBigBrick" : "GameSquareBrick",
        BRICK_SHAPE.triangle or BRICK_SHAPE.regular_triangle or BRICK_SHAPE.diamond =>
            brick is GameBigBrickData ? "GameBigBrick" : "GamePolygonBrick",
        BRICK_SHAPE.circle => brick is GameBigBrickData ? "GameBigBrick" : "GameCircleBrick",
        BRICK_SHAPE.open_and_close => "GameOpenCloseBrick",
        BRICK_SHAPE.unbreakable => "GameUnbreakeBrick",
        BRICK_SHAPE.transparency => "GameTransparentBrick",
        BRICK_SHAPE.bomb => "GameBombBrick",
        _ => null,
    };

    /// <summary>A new object of a brick template, under a parent.</summary>
    internal static GameBrickItem? Make(string template, Transform? parent)
    {
        var item = Templates.Instantiate(template, parent)?.GetComponent<GameBrickItem>();
        if (item != null)
            item.m_template = template;
        return item;
    }

    /// <summary>
    /// Whether the object, its brick gone, can be handed to another: nothing it made in its life still plays or hangs
    /// from it.
    /// </summary>
    internal virtual bool CanReuse() => true;

    /// <summary>Makes, with the object, what its reactions keep for its whole life, so that its first ones make nothing.</summary>
    internal virtual void MakeParts() { }

    /// <summary>
    /// Puts back, while it is hidden, what a life may leave behind that neither showing it again nor binding it to a
    /// brick sets: handed out, it must be what a new object would be.
    /// </summary>
    internal virtual void PrepareForReuse() { }
}
