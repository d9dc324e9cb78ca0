using Bouncefall.Engine;
using Xunit;

namespace Bouncefall.Tests.Screens;

/// <summary>Every question the game asks answers Yes and No with the same buttons, so a player never reads a colour as the other answer.</summary>
public sealed class ConfirmButtonsTests
{
    [Fact]
    public void TheQuitQuestionLooksLikeTheMessageBoxThatAsksToLeaveALevel()
    {
        using var t = new TestHost(installGame: true);
        StartUp.Run();
        var exit = UIManager.Instance.OpenPopup<UIPopupExit>(0.9f, true, true)!;
        var notice = UIManager.Instance.OpenPopup<UIPopupNotice>(0.9f, true, true)!;
        foreach (var (a, b) in new[] { (exit.m_btnYes, notice.m_btnYes), (exit.m_btnNo, notice.m_btnNo) })
        {
            var left = a.GetComponent<UIImage>()!;
            var right = b.GetComponent<UIImage>()!;
            Assert.Equal(right.Color, left.Color);
            Assert.Same(right.Sprite, left.Sprite);
            Assert.Equal(right.Transform.LocalPosition.X, left.Transform.LocalPosition.X);
        }
    }
}
