using Bouncefall.Engine;
using Xunit;

namespace Bouncefall.Tests.Screens;

/// <summary>The result's three star slots as the player sees them once the clear sequence has played.</summary>
public sealed class ResultStarTests : IDisposable
{
    private readonly LobbyFixture m_f = new(levels: 3);

    public void Dispose() => m_f.Dispose();

    [Theory]
    [InlineData(0, 1, 1)]   // a first clear: one star flies in, two empty pads beside it
    [InlineData(0, 3, 3)]
    [InlineData(1, 2, 2)]   // one star was lit already, one more arrives
    [InlineData(3, 3, 3)]   // a replay below the best still shows the best
    public void EverySlotShowsEitherALitStarOrAnEmptyPad(int prevStars, int bestStars, int lit)
    {
        var level = Data.Level.GetLevelData(1)!;
        level.prevStarCount = prevStars;
        level.saveData.star = bestStars;
        level.saveData.state = LOCK_STATE.COMPLETE;
        Data.Ingame.level = 1;
        Data.Ingame.m_state = GAME_STATE.CLEAR;

        var result = UIManager.Instance.OpenPopup<UIPopupResult>(0.9f, true, true)!;
        Assert.True(m_f.T.Run.RunUntil(() => result.m_btnNext.GameObject.ActiveInHierarchy, 600), "the clear sequence did not end");
        m_f.T.Run.RunSeconds(UIResultStar.AppearSeconds + 0.1f);

        Assert.All(result.m_arrayUIStars, s => Assert.True(s.GameObject.ActiveInHierarchy, $"star slot {s.m_index} is hidden"));
        Assert.Equal(lit, result.m_arrayUIStars.Count(s => s.m_objWaitEffect.ActiveInHierarchy));
        Assert.Equal(3 - lit, result.m_arrayUIStars.Count(s => s.m_objPad.ActiveInHierarchy));
    }
}
