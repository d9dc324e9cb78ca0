/*
 * Runs the lobby's arrival steps whenever its controller is enabled: callbacks, date check and
 * music first, then the daily bonus popup if a reward is enabled.
 */
namespace Bouncefall;

/// <summary>The home screen's scene controller.</summary>
[SceneName("SceneLobby")]
public sealed class SceneLobby : SceneBase
{
    protected override void OnEnabled()
    {
        base.OnEnabled();
        Controller.User.CheckNewDate();
        SoundManager.Instance.PlayBGM(SoundManager.SOUND_BGM_TYPE.bgm);
        var local = Data.User.userData.saveLocalData;
        if (local.isFirstPlay)
        {
            // the very first visit after installing shows nothing over the lobby
            local.isFirstPlay = false;
            // Leaving here skips the bonus popup for this visit only; enableReward is untouched,
            // so a later visit can still offer it.
            return;
        }
        if (Data.DailyBonus.dailyBonusData.saveData.enableReward)
            UIManager.Instance.OpenPopup<UIPopupDailyBonus>(0.9f, true, true);
    }

    public override void AndroidBackKey()
    {
        SoundManager.Instance.PlayEffectSound(SoundManager.SOUND_EFFECT_TYPE.button);
        UIManager.Instance.OpenPopup<UIPopupExit>(0.9f, true, true);
    }
}
