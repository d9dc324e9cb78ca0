using System.Numerics;
using Bouncefall.Engine;
using Xunit;

namespace Bouncefall.Tests.Ui;

public sealed class ButtonParticleAndTimerTests : IDisposable
{
    private readonly TestHost m_t = new(installGame: true);

    public void Dispose()
    {
        Controller.User.Now = static () => DateTime.Now;
        m_t.Dispose();
    }

    [Fact]
    public void TwoPressesWithinASecondShowOneParticleAtTheSecondPress()
    {
        var camera = new GameObject("cam").AddComponent<Camera>();
        var particle = UIManager.Instance.m_btnParticle;
        Assert.False(particle.GameObject.ActiveSelf); // hidden when the manager is created

        UIManager.Instance.ShowButtonParticle(new Vector3(-1f, 2f, 0f));
        m_t.Run.RunSeconds(0.6f);
        UIManager.Instance.ShowButtonParticle(new Vector3(1f, -2f, 0f));
        // 1 world unit is 100 canvas units on a 9:16 screen
        Assert.Equal(new Vector3(100f, -200f, 0f), particle.Transform.LocalPosition);
        m_t.Run.RunSeconds(0.6f); // 1.2 s after the first press: still shown, for the second
        Assert.True(particle.GameObject.ActiveSelf);
        m_t.Run.RunSeconds(0.5f);
        Assert.False(particle.GameObject.ActiveSelf);
        _ = camera;
    }

    [Fact]
    public void TimerShowsTheTimeToMidnightEveryThirdOfASecond()
    {
        var now = new DateTime(2026, 12, 22, 20, 55, 59, 500);
        Controller.User.Now = () => now;
        var go = new GameObject("timer");
        var text = go.AddComponent<UIText>();
        go.SetActive(false);
        go.AddComponent<UITimer>().m_textTime = text;
        go.SetActive(true);
        Assert.Equal("03:04:00", text.Text); // half a second left in the minute shows as :00
        now = now.AddSeconds(30);
        m_t.Run.RunSeconds(0.25f);
        Assert.Equal("03:04:00", text.Text); // not refreshed yet
        m_t.Run.RunSeconds(0.1f);
        Assert.Equal("03:03:30", text.Text);
        go.SetActive(false);
        now = now.AddSeconds(30);
        m_t.Run.RunSeconds(1f);
        Assert.Equal("03:03:30", text.Text); // hidden: stopped
    }
}
