/*
 * Drives the level's bottom bar from the game state, splash energy, advert and language events.
 * OnEnabled makes the item buttons, subscribes, and then calls each handler by hand so the bar
 * matches the current data; OnDisabled drops the subscriptions. OnChangeState switches the ready
 * and shot groups and starts the delayed shine. The click handlers check state, energy or gems
 * first, then pass the action on to the game manager, its ball manager or a controller.
 */
using Bouncefall.Engine;
using SFX = Bouncefall.SoundManager.SOUND_EFFECT_TYPE;

namespace Bouncefall;

/// <summary>
/// The level screen's bottom bar, following the round: the item buttons before a shot, the recall and undo
/// buttons during one, and the splash button with its energy gauge.
/// </summary>
public sealed class UIIngameBottom : Behaviour
{
    /// <summary>Gems an undo of the round costs.</summary>
    public const int RestoreGem = 100;
    /// <summary>Local x of the two item buttons.</summary>
    public const float ItemX = 275f;

    public GameManager m_gameManager = null!;
    public FadeGroup m_cavasGroupReady = null!, m_cavasGroupShot = null!;
    public Animator m_animReady = null!, m_animShot = null!;
    public UIButton m_btnSplash = null!;
    public UIImage m_imgSplashGauge = null!, m_imgSplashIcon = null!;
    public GameObject m_objSplashEnable = null!, m_splashEnableParticle = null!;
    public GameObject m_objSplashAdsIcon = null!;
    public UIButton m_btnRetrieve = null!, m_btnRestoreStage = null!;
    public UIText m_textRetrieve = null!, m_textRestore = null!;
    public readonly UIIngameItem[] m_arrayBtnItems = new UIIngameItem[2];

    /// <summary>
    /// What each group last showed, so a state event that changes nothing doesn't restart its
    /// animation.
    /// </summary>
    private bool m_isReadyActive, m_isShotActive;
    private Routine? m_routineShiny;
    private static readonly WaitSeconds s_shinyWait = new(0.5f);
    // the item buttons shine at every ready: the wait reuses its body and routine
    private DelayedCall? m_shiny;
    private Routine? m_shinyRun;

    protected override void OnEnabled()
    {
        MakeItemButtons();
        Controller.Ingame.m_eventChangeGameState.Add(OnChangeState);
        Controller.Ingame.m_eventChangeSplash.Add(OnChangeSplash);
        Controller.Level.m_eventChangeEnableSplashAds.Add(OnChangeAdsSplash);
        Controller.Setting.m_eventChangeLanguage.Add(SetText);
        m_btnSplash.Click += OnClickSplash;
        m_btnRetrieve.Click += OnClickRetrieve;
        m_btnRestoreStage.Click += OnClickRestore;
        // Forgetting what was shown makes OnChangeState below bring in the group that is due, with
        // its animation, even if it was up before the bar was disabled.
        m_isReadyActive = m_isShotActive = false;
        SetText();
        OnChangeState();
        OnChangeSplash();
        OnChangeAdsSplash();
    }

    protected override void OnDisabled()
    {
        Controller.Ingame.m_eventChangeGameState.Remove(OnChangeState);
        Controller.Ingame.m_eventChangeSplash.Remove(OnChangeSplash);
        Controller.Level.m_eventChangeEnableSplashAds.Remove(OnChangeAdsSplash);
        Controller.Setting.m_eventChangeLanguage.Remove(SetText);
        m_btnSplash.Click -= OnClickSplash;
        m_btnRetrieve.Click -= OnClickRetrieve;
        m_btnRestoreStage.Click -= OnClickRestore;
    }

    private void MakeItemButtons()
    {
        // This runs at each enable; a filled first slot means the buttons were made earlier.
        if (m_arrayBtnItems[0] != null)
            return;
        var items = Data.Item.items;
        // Stops at the shorter of the two arrays, so with fewer than two items a slot stays null.
        // The first item goes to x = -275, the second to 275.
        for (int i = 0; i < m_arrayBtnItems.Length && i < items.Length; i++)
        {
            var go = Templates.Instantiate(UIIngameItem.TemplateName, m_cavasGroupReady.Transform);
            var item = go?.GetComponent<UIIngameItem>();
            if (item == null)
                continue;
            go!.Transform.LocalPosition = new System.Numerics.Vector3(i == 0 ? -ItemX : ItemX, 0f, 0f);
            item.SetData(items[i], data => m_gameManager.UseItem(data));
            m_arrayBtnItems[i] = item;
        }
    }

    private void SetText()
    {
        var translate = TranslateManager.Instance;
        PopupLayout.SetText(m_textRetrieve, translate.GetTranslateText("Normal125"));
        PopupLayout.SetText(m_textRestore, translate.GetTranslateText("Normal126"));
    }

    /// <summary>
    /// A null freeItemInfo doesn't match the pattern, so it counts as no free item.
    /// </summary>
    private static bool HasFreeItem => Data.Ingame.freeItemInfo is { state: not FREE_ITEM_STATE.NOT_FREE };

    public void OnChangeState()
    {
        var state = Data.Ingame.m_state;
        bool firstWithFree = state == GAME_STATE.FIRST && HasFreeItem;
        // Relies on the numeric order of GAME_STATE: SHOT and the states with higher values show
        // the splash button. Reordering the enum would change when it appears.
        m_btnSplash.GameObject.SetActive(state >= GAME_STATE.SHOT || firstWithFree);
        // With a free item waiting, FIRST already counts as ready, so the item can be used before
        // the first shot.
        bool ready = state == GAME_STATE.READY || firstWithFree;
        if (ready != m_isReadyActive)
        {
            m_isReadyActive = ready;
            SetGroup(m_cavasGroupReady, m_animReady, ready);
            // Leaving the ready state within the half second cancels a shine that is still
            // waiting.
            StopRoutine(m_routineShiny);
            m_routineShiny = ready ? StartShiny() : null;
        }
        bool shot = state == GAME_STATE.SHOT;
        if (shot != m_isShotActive)
        {
            m_isShotActive = shot;
            SetGroup(m_cavasGroupShot, m_animShot, shot);
        }
    }

    private static void SetGroup(FadeGroup group, Animator anim, bool isActive)
    {
        group.Interactable = isActive;
        group.BlocksRaycasts = isActive;
        // Alpha drops to 0 either way: a leaving group vanishes at once, and an arriving one
        // starts from there as its animation plays.
        group.Alpha = 0f;
        if (isActive)
            anim.Play("UIBottomAnimation");
    }

    private Routine StartShiny()
    {
        m_shiny ??= new DelayedCall(s_shinyWait, Shine);
        // Shine clears m_routineShiny, but m_shinyRun keeps the finished routine so that it can be
        // started again.
        return m_shinyRun = RestartRoutine(m_shinyRun, m_shiny.Begin());
    }

    private void Shine()
    {
        // A slot is null when its item or template was missing, hence the null check.
        foreach (var item in m_arrayBtnItems)
            item?.PlayShiny();
        m_routineShiny = null;
    }

    /// <summary>The splash icon's fill: empty at 0, full at the top, and in between from 0.27 upwards in even steps.</summary>
    public static float GetSplashIconFill(int energy)
    {
        int max = ConstData.splashEnergyMaxCount;
        if (energy <= 0)
            return 0f;
        if (energy >= max)
            return 1f;
        // Half energy gives 0.27 + 0.48 * 0.5 = 0.51. The formula stays below 0.75, so the last
        // step jumps to 1. Without the cast, the integer division would give 0 for each energy
        // below the top.
        return 0.27f + 0.48f * ((float)energy / max);
    }

    public void OnChangeSplash()
    {
        int energy = Data.Ingame.splashEnergyCount;
        m_imgSplashGauge.FillAmount = (float)energy / ConstData.splashEnergyMaxCount;
        m_imgSplashIcon.FillAmount = GetSplashIconFill(energy);
        bool full = energy >= ConstData.splashEnergyMaxCount;
        // The marker also shows for a splash that is enabled without full energy; the particles
        // need the full gauge.
        m_objSplashEnable.SetActive(full || Data.Ingame.enableSplash);
        m_splashEnableParticle.SetActive(full);
    }

    /// <summary>
    /// A missing level yields null, and null == true is false, so it shows no advert icon.
    /// </summary>
    private static bool IsAdsSplash => Data.Level.GetLevelData(Data.Ingame.level)?.saveData.enableAdsSplash == true;

    public void OnChangeAdsSplash() => m_objSplashAdsIcon.SetActive(IsAdsSplash);

    private void OnClickSplash()
    {
        // The button can be visible in other states, such as SHOT, where a press does nothing.
        if (Data.Ingame.m_state is not (GAME_STATE.READY or GAME_STATE.FIRST))
            return;
        if (IsAdsSplash)
        {
            SoundManager.Instance.PlayEffectSound(SFX.button);
            // The advert way doesn't look at the energy; the splash and its sound wait for the
            // callback.
            AdvertOffer.Show(() =>
            {
                SoundManager.Instance.PlayEffectSound(SFX.skillBall);
                Controller.Ingame.SetSplash(true, true);
            });
        }
        else if (Data.Ingame.splashEnergyCount >= ConstData.splashEnergyMaxCount)
        {
            SoundManager.Instance.PlayEffectSound(SFX.skillBall);
            m_gameManager.CloseTutorailPopup();
            Controller.Ingame.SetSplash(true, false);
        }
    }

    private void OnClickRetrieve()
    {
        SoundManager.Instance.PlayEffectSound(SFX.ballCollect);
        m_gameManager.m_ballManager.RetrieveBall();
    }

    private void OnClickRestore()
    {
        SoundManager.Instance.PlayEffectSound(SFX.button);
        // Exactly 100 gems are enough. With fewer, the shop opens and the method returns before
        // anything is charged or restored.
        if (Data.User.userData.saveData.gem < RestoreGem)
        {
            UIPopupShop.Open(UIPopupShop.SHOP_TYPE.GEM);
            return;
        }
        Controller.User.AddGem(-RestoreGem);
        AnalyticsManager.Instance.UseGem(AnalyticsManager.Key("replay_{0}", Data.Ingame.level));
        m_gameManager.RestoreStage();
    }
}
