using Bouncefall.Engine;
using Bouncefall.Tests.Screens;
using Xunit;

namespace Bouncefall.Tests.App;

/// <summary>The bot in the window closes what a player would close before it plays.</summary>
public sealed class ScriptedShotsTests
{
    [Fact]
    public void TheFreeItemTutorialAndItsFocusAreClosedBeforeTheFirstShot()
    {
        // level 3 gives an item for free, so its tutorial greets the player
        using var f = new LevelScreenFixture(3);
        var bot = new GameObject("ScriptedShots").AddComponent<ScriptedShots>();
        bot.m_angles = [0f];
        var seen = new HashSet<string>();
        PopupBase? openAtShot = null;
        Assert.True(f.Run.RunUntil(() =>
        {
            if (UIManager.Instance.GetCurrentOpenPopup() is { } top)
                seen.Add(top.GetType().Name);
            if (Data.Ingame.m_state == GAME_STATE.SHOT)
            {
                openAtShot = UIManager.Instance.GetCurrentOpenPopup();
                return true;
            }
            return false;
        }, 900));
        Assert.Contains(nameof(UIPopupTutorialItem), seen);
        Assert.Contains(nameof(UIPopupTutorialFocusItem), seen);
        Assert.Null(openAtShot);
    }
}
