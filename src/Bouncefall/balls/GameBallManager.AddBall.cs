using Bouncefall.Engine;

namespace Bouncefall;

public sealed partial class GameBallManager
{
    /// <summary>The add-ball item: 50 more balls for this shot.</summary>
    public void ApplyItem(ITEM_TYPE type)
    {
        if (type != ITEM_TYPE.ADD_BALL)
            return;
        SoundManager.Instance.PlayEffectSound(SoundManager.SOUND_EFFECT_TYPE.addBall50);
        Controller.Ingame.SetAddBallWithItem(true);
        SetWaitBall();
        // the balls are in the shot from now on, so the count says so at once; the burst only shows them arriving
        ChangeBallCount();
        m_effectManager?.ShowAddBall(m_startBallPosi, ChangeBallCount);
    }

    /// <summary>
    /// Plays the advert bonus, then hands control to the player. The balls themselves were counted at Init,
    /// since the advert was watched before the level started.
    /// </summary>
    public void AddBallWithAds()
    {
        Controller.Ingame.SetAddBallWithAds(true);
        if (m_effectManager != null)
            m_effectManager.ShowAddBall(m_startBallPosi, () => Controller.Ingame.ChangeState(GAME_STATE.READY));
        else
            Controller.Ingame.ChangeState(GAME_STATE.READY);
    }

    /// <summary>An add-ball pickup was touched: its balls drop to the floor and join at the landing point.</summary>
    public void AddBuffBall(GameBuffData buffData) => m_effectManager?.ShowDropBuffAddBallEffect(buffData, CallbackArriveDownBuffBall);

    /// <summary>A dropped pickup reached the floor; it waits there until a ball of this shot has landed.</summary>
    public void CallbackArriveDownBuffBall(Behaviour effect)
    {
        if (m_isArriveBall)
            m_effectManager?.ShowSumBuffAddBallEffect(m_arriveBallPosi, effect, CallbackCompleteSumAddBallBuff);
    }

    /// <summary>Sends every pickup waiting on the floor to the landing point.</summary>
    public void SumWaitAddBuffBall() =>
        m_effectManager?.ShowSumBuffAddBall(m_arriveBallPosi, m_onSumAddBall ??= CallbackCompleteSumAddBallBuff);

    /// <summary>A pickup reached the landing point: its balls join the ones gathered there.</summary>
    public void CallbackCompleteSumAddBallBuff(BUFF_TYPE type)
    {
        int count = GameBuffData.GetAddBallCount(type);
        for (int i = 0; i < count; i++)
        {
            var ball = GetNewBall();
            if (ball == null)
                break;
            AddBall(ball, BALL_BELONG.ARRIVE);
        }
        ChangeBallCount();
    }
}
