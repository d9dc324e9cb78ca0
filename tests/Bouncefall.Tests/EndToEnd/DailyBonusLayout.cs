using Bouncefall.Engine;
using Xunit;
using static Bouncefall.Tests.EndToEnd.ScreenColours;

namespace Bouncefall.Tests.EndToEnd;

/// <summary>
/// Where a returning player takes the daily bonus that greets the lobby in the real 540 × 960 window: the bonus
/// popup's claim button, then the reward screen's receive button under its advert offer. Measured in a headless
/// host, as <see cref="WindowLayout"/> is.
/// </summary>
public sealed record DailyBonusLayout(WindowPoint Claim, WindowPoint Receive)
{
    public static DailyBonusLayout Measure()
    {
        using var t = new TestHost(installGame: true, width: (int)Canvas.ReferenceWidth, height: (int)Canvas.ReferenceHeight);
        StartUp.Run();
        Data.User.userData.saveLocalData.isFirstPlay = false;
        Data.DailyBonus.dailyBonusData.saveData.enableReward = true;
        t.Host.Scenes.Load("SceneLobby");
        Assert.True(t.Run.RunUntil(() => UIManager.Instance.GetOpenPopup<UIPopupDailyBonus>() != null, 120), "the lobby did not offer the bonus");
        var bonus = UIManager.Instance.GetOpenPopup<UIPopupDailyBonus>()!;
        WindowLayout.Settle(t.Run, bonus);
        var claim = WindowLayout.CenterOf(t.Host, bonus.m_btnReceive);

        bonus.m_btnReceive.Press();
        var reward = UIManager.Instance.GetOpenPopup<UIPopupRewardEffect>()!;
        Assert.True(t.Run.RunUntil(() => reward.m_btnReceive.GameObject.ActiveInHierarchy && reward.m_groupReceive.Alpha >= 1f, 600),
            "the reward screen's receive button did not show");
        return new DailyBonusLayout(claim, WindowLayout.CenterOf(t.Host, reward.m_btnReceive));
    }

    private static (int, int, int, int) Around(WindowPoint p) => (p.X - 90, p.Y - 25, p.X + 90, p.Y + 25);

    /// <summary>The bonus popup, with its claim button lit over the dimmed lobby.</summary>
    public bool Shows(PngImage s) => IsGreen(Face(s, Claim, 60));

    /// <summary>Claims the bonus and receives it on the reward screen without the advert, back to the lobby.</summary>
    public void Take(WindowDriver game, double seconds = 20)
    {
        game.WaitFor("daily-bonus", Shows, Around(Claim), seconds);
        game.Step("click:" + Claim);
        // the receive button fades in under the advert once the gems have landed; the advert itself may not be
        // ready yet, so only the receive button is looked for
        game.WaitFor("daily-bonus-reward", s => IsGreen(Face(s, Receive, 60)), Around(Receive));
        game.Step("click:" + Receive);
    }
}
