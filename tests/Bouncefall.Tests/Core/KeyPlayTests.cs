using System.Numerics;
using Bouncefall.Engine;
using Bouncefall.Tests.Screens;
using Xunit;

namespace Bouncefall.Tests.Core;

/// <summary>A level played with keys (or the pad buttons that arrive as them), beside the pointer.</summary>
public sealed class KeyPlayTests : IDisposable
{
    private readonly LevelScreenFixture m_f = new();

    public KeyPlayTests()
    {
        // as a game started straight in a level has it: the app object routes the back key
        SceneTemplates.BuildMain();
        m_f.Run.RunFrames(2);
    }

    public void Dispose() => m_f.Dispose();

    private void Press(Key key, int times = 1, InputDevice device = InputDevice.Keyboard)
    {
        for (int i = 0; i < times; i++)
        {
            m_f.Host.Input.PostKey(key, device);
            m_f.Run.RunFrame();
        }
    }

    private void Hold(Key key, bool held) => m_f.Host.Input.PostKeyHeld(key, held);

    // presses step the aim, Shift steps it finely; it never turns past the widest aim
    [Theory]
    [InlineData(3, 0, 12f)]
    [InlineData(3, 2, 14f)]
    [InlineData(0, -3, -3f)]
    [InlineData(40, 0, KeyAimControl.MaxDegrees)]
    public void TheArrowsTurnTheAimAndSpaceFiresAlongIt(int steps, int fineSteps, float degrees)
    {
        Press(Key.Right, steps);
        Hold(Key.Shift, true);
        Press(fineSteps >= 0 ? Key.Right : Key.Left, Math.Abs(fineSteps));
        Hold(Key.Shift, false);
        m_f.Run.RunFrame();
        Assert.Equal(GAME_STATE.READY, Data.Ingame.m_state);

        Press(Key.Space);
        Assert.Equal(GAME_STATE.SHOT, Data.Ingame.m_state);
        var d = m_f.Game.m_ballManager.m_direction;
        Assert.Equal(degrees, MathF.Atan2(d.X, d.Y) * 180f / MathF.PI, 1);
    }

    [Fact]
    public void AHeldArrowOrThePushedStickKeepsTurning()
    {
        var keys = m_f.Game.GetComponent<KeyAimControl>()!;
        Hold(Key.Left, true);
        m_f.Run.RunSeconds(KeyAimControl.HoldDelay + 0.5f);
        Hold(Key.Left, false);
        Assert.InRange(keys.m_angle, -KeyAimControl.TurnSpeed * 0.55f, -KeyAimControl.TurnSpeed * 0.45f);
        float before = keys.m_angle;
        m_f.Host.Input.PostStick(new Vector2(1f, 0f));
        m_f.Run.RunSeconds(0.5f);
        m_f.Host.Input.PostStick(Vector2.Zero);
        Assert.Equal(before + KeyAimControl.TurnSpeed * 0.5f, keys.m_angle, 1);
        Assert.Equal(InputDevice.Gamepad, Input.LastDevice);
    }

    [Fact]
    public void RRecallsTheShotAndTheItemsAndTheSplashAreOnTheirKeys()
    {
        var add = Data.Item.GetItemData(ITEM_TYPE.ADD_BALL)!;
        add.saveData.count = 1;
        Press(Key.Digit2);
        Assert.Equal(0, add.saveData.count);
        Assert.True(Data.Ingame.enableAddBallWithItem);

        Press(Key.Enter);
        Assert.Equal(GAME_STATE.SHOT, Data.Ingame.m_state);
        m_f.Run.RunFrames(20);
        Press(Key.R);
        Assert.True(m_f.Run.RunUntil(() => Data.Ingame.m_state == GAME_STATE.READY, 600));

        Data.Ingame.splashEnergyCount = ConstData.splashEnergyMaxCount;
        Press(Key.S);
        Assert.True(Data.Ingame.enableSplash);
    }

    // level 1's hint names the controls of what the player last touched
    [Fact]
    public void TheLevelOneHintNamesTheKeysOrThePadOnceTheyAreUsed()
    {
        var hint = m_f.Game.m_objAimGuide.GetComponent<UIAimHint>()!;
        // the label wraps the longer hints over two lines
        void Shows(string key) => Assert.Equal(TranslateManager.Instance.GetTranslateText(key), hint.m_text.Text.Replace('\n', ' '));
        Shows("Normal117");
        Press(Key.Tab);
        Shows("Hint_AimKeys");
        Assert.Contains('\n', hint.m_text.Text);
        m_f.Host.Input.PostKeyHeld(Key.Shift, true, InputDevice.Gamepad);
        m_f.Run.RunFrame();
        Shows("Hint_AimPad");
    }

    // Escape (or the pad's east button) pauses; the popup then takes the arrows and Enter, and its buttons answer them
    [Fact]
    public void BackPausesAndThePausePopupIsWalkedWithTheArrows()
    {
        Press(Key.Escape, 1, InputDevice.Gamepad);
        var pause = m_f.Opened(UIManager.Instance.GetOpenPopup<UIPopupPause>());
        m_f.Run.RunFrame();
        var ui = m_f.Host.Renderer.Interface;
        Press(Key.Down);
        Assert.NotNull(ui.Focused);
        for (int i = 0; i < 8 && ui.Focused != pause.m_btnContinue; i++)
            Press(Key.Tab);
        Assert.Same(pause.m_btnContinue, ui.Focused);
        Press(Key.Enter);
        Assert.True(m_f.Run.RunUntil(() => UIManager.Instance.GetOpenPopup<UIPopupPause>() == null, 120));
        m_f.Run.RunFrames(2);
        // back with the level: the arrows aim again
        Press(Key.Right);
        Assert.Equal(KeyAimControl.StepDegrees, m_f.Game.GetComponent<KeyAimControl>()!.m_angle);
    }
}
