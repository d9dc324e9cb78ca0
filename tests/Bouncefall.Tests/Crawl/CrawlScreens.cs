/*
 * Holds the list of screens the button tests go through, each with the kind of world it needs and
 * a function that drives such a world until the screen is up and returns its root object. Some
 * functions open a popup directly, others first change game data or press their way there, then
 * run frames so the screen can settle. Button paths are counted from the returned root, so
 * returning another object changes the paths the tests look up. Since the functions also alter
 * static game data, each call expects a newly built world.
 */
using Bouncefall.Engine;

namespace Bouncefall.Tests.Crawl;

/// <summary>Every screen and popup a player can meet, each shown the way the game shows it.</summary>
public static class CrawlScreens
{
    private static GameObject Root(PopupBase popup) => popup.GameObject;

    /// <summary>
    /// Names must be unique, because Named accepts a single match. The text before the first dot is
    /// the popup's class name, or the scene for other screens, and variants after the dot fall back
    /// to the rows of the shorter name. The functions run only when a test calls Show, so building
    /// this array touches no game state.
    /// </summary>
    public static readonly CrawlScreen[] All =
    [
        new("Lobby", CrawlPlace.LOBBY, w => w.Find<UILobbyTop>().Transform.Parent!.GameObject),
        new("Lobby.LockedTheme", CrawlPlace.LOBBY, w =>
        {
            // Moves the map on by one and lets 60 frames pass. The root is the same as for
            // "Lobby", so this variant shares its paths and rows.
            w.Find<UILobbyMap>().m_btnNext.Press();
            w.Run.RunFrames(60);
            return w.Find<UILobbyTop>().Transform.Parent!.GameObject;
        }),
        new("Level", CrawlPlace.LEVEL, w => w.Find<UIIngameTop>().Transform.Parent!.GameObject),

        // before the first lobby, on a computer in Korea or in Europe
        new("SceneTerm.Korea", CrawlPlace.CONSENT_KR, w => w.Find<UITermsKR>().GameObject),
        new("SceneTerm.Europe", CrawlPlace.CONSENT_EU, w => w.Find<UITermEU>().GameObject),
        new("SceneTerm.Korea.OneTicked", CrawlPlace.CONSENT_KR, w =>
        {
            var panel = w.Find<UITermsKR>();
            // Ticks one of the two boxes in code, leaving the other for the test. From here a
            // press on TogglePersonal is expected to enter the lobby, while on the untouched panel
            // it only changes what is shown.
            panel.m_toggleUsed.isOn = true;
            w.Run.RunFrames(2);
            return panel.GameObject;
        }),
        new("SceneTerm.Europe.Question", CrawlPlace.CONSENT_EU, w => Pressed(w, w.Find<UITermEU>().m_btnOK)),
        new("SceneTerm.Europe.Policy", CrawlPlace.CONSENT_EU, w => Pressed(w, w.Find<UITermEU>().m_btnPolicy)),

        // from the lobby
        new(nameof(UIPopupShop) + ".Gem", CrawlPlace.LOBBY, w => Root(w.Opened(UIPopupShop.Open(UIPopupShop.SHOP_TYPE.GEM)))),
        new(nameof(UIPopupShop) + ".Ball", CrawlPlace.LOBBY, w => Root(w.Opened(UIPopupShop.Open(UIPopupShop.SHOP_TYPE.BALL)))),
        new(nameof(UIPopupSetting), CrawlPlace.LOBBY, w => Root(w.Open<UIPopupSetting>())),
        new(nameof(UIPopupLanguage), CrawlPlace.LOBBY, w => Root(w.Open<UIPopupLanguage>())),
        new(nameof(UIPopupReview), CrawlPlace.LOBBY, w => Root(w.Open<UIPopupReview>())),
        new(nameof(UIPopupLevelList), CrawlPlace.LOBBY, w => Root(w.Open<UIPopupLevelList>())),
        new(nameof(UIPopupRewardAdsGem), CrawlPlace.LOBBY, w => Root(w.Open<UIPopupRewardAdsGem>())),
        new(nameof(UIPopupGetBall), CrawlPlace.LOBBY, w =>
        {
            // OpenPopup may return null, so SetData is conditional and the result goes through
            // w.Opened before its root is taken. The entries below that need data follow the same
            // order: open, set the data, then Opened.
            var popup = CrawlWorld.M.OpenPopup<UIPopupGetBall>(0.9f, true, true);
            popup?.SetData(1, null);
            return Root(w.Opened(popup));
        }),
        new(nameof(UIPopupRewardEffect) + ".Gem", CrawlPlace.LOBBY, w => Reward(w, RewardScreen.ShowGems(30, "", false, 1, null))),
        new(nameof(UIPopupRewardEffect) + ".GemTimesThree", CrawlPlace.LOBBY, w => Reward(w, RewardScreen.ShowGems(30, "", false, 3, null))),
        new(nameof(UIPopupRoulette), CrawlPlace.LOBBY, w => Root(w.Open<UIPopupRoulette>())),
        new(nameof(UIPopupTreasureHouse), CrawlPlace.LOBBY, w => Root(w.Open<UIPopupTreasureHouse>())),
        new(nameof(UIPopupPremiumPass), CrawlPlace.LOBBY, w => Root(w.Open<UIPopupPremiumPass>())),
        new(nameof(UIPopupPremiumPass) + ".Reached", CrawlPlace.LOBBY, w =>
        {
            // Progress is set before the popup opens, so that it is in place when the popup first
            // reads it.
            Screens.LobbyFixture.SetLevels(1000, openUpTo: 60);
            return Root(w.Open<UIPopupPremiumPass>());
        }),
        new(nameof(UIPopupCoinPig), CrawlPlace.LOBBY, w => Root(w.Open<UIPopupCoinPig>())),
        new(nameof(UIPopupCoinPig) + ".Full", CrawlPlace.LOBBY, w =>
        {
            var bank = Data.CoinPig.coinPigData;
            // Called before the two assignments below, so it cannot overwrite the coin count and
            // delete time this variant depends on.
            Controller.CoinPig.SetCoinPigInfo();
            bank.m_saveData.coin = bank.target_02;
            // An hour ahead on the game's own clock, far beyond the frames a test runs, so the
            // time cannot pass during the crawl.
            bank.m_saveData.deleteTime = Controller.User.Now().AddHours(1);
            return Root(w.Open<UIPopupCoinPig>());
        }),
        new(nameof(UIPopupCoinPigInfo), CrawlPlace.LOBBY, w => Root(w.Open<UIPopupCoinPigInfo>())),
        new(nameof(UIPopupDailyBonus), CrawlPlace.LOBBY, w => Root(w.Open<UIPopupDailyBonus>())),
        new(nameof(UIPopupDailyFree), CrawlPlace.LOBBY, w => Root(w.Opened(UIPopupDailyFree.Open()))),
        new(nameof(UIPopupPlayTime), CrawlPlace.LOBBY, w => Root(w.Open<UIPopupPlayTime>())),
        new(nameof(UIPopupPlayTime) + ".Ready", CrawlPlace.LOBBY, w =>
        {
            // Adds 86,400 (3600 times 24) to the play time before the popup is opened.
            Controller.PlayTime.AddPlayTime(3600f * 24f);
            return Root(w.Open<UIPopupPlayTime>());
        }),
        new(nameof(UIPopupGetGem), CrawlPlace.LOBBY, w => Root(w.Open<UIPopupGetGem>())),
        new(nameof(UIPopupNotice) + ".YesNo", CrawlPlace.LOBBY, w =>
        {
            var popup = CrawlWorld.M.OpenPopup<UIPopupNotice>(0.9f, true, true);
            // The callbacks do nothing, so whatever the crawl sees after a press comes from the
            // popup itself.
            popup?.SetData(false, "Title", "Contents", () => { }, () => { });
            return Root(w.Opened(popup));
        }),
        new(nameof(UIPopupNotice) + ".OK", CrawlPlace.LOBBY, w =>
        {
            var popup = CrawlWorld.M.OpenPopup<UIPopupNotice>(0.9f, true, true);
            popup?.SetData(true, "Title", "Contents");
            return Root(w.Opened(popup));
        }),
        new(nameof(UIPopupGameServices), CrawlPlace.LOBBY, w =>
        {
            // Reached by the player's own route: Rank opens the sign-in popup, and signing in
            // there leads to this one.
            w.Find<UILobbyButtons>().m_btnRank.Press();
            w.Run.RunFrames(5);
            w.Opened(CrawlWorld.M.GetOpenPopup<UIPopupSignIn>()).m_btnSignIn.Press();
            w.Run.RunUntil(() => CrawlWorld.M.GetOpenPopup<UIPopupGameServices>() != null, 120);
            // Checks again after the wait, so that a popup that never came fails with the logged
            // errors and the current top popup in the message.
            if (CrawlWorld.M.GetOpenPopup<UIPopupGameServices>() == null)
                throw new InvalidOperationException(string.Join(" / ", w.Log.Errors) + " top=" + CrawlWorld.M.GetCurrentOpenPopup());
            return Root(w.Opened(CrawlWorld.M.GetOpenPopup<UIPopupGameServices>()));
        }),
        new(nameof(UIPopupGameServices) + ".Achievements", CrawlPlace.LOBBY, w =>
        {
            // Builds on the plain entry above. Looking it up inside the function is fine because
            // All is already assigned by the time Show runs.
            var screen = Named(nameof(UIPopupGameServices)).Show(w).GetComponent<UIPopupGameServices>()!;
            screen.m_btnTabAchievement.Press();
            w.Run.RunFrames(3);
            return Root(screen);
        }),
        new("Advert", CrawlPlace.LOBBY, w =>
        {
            // The advert is offered only once a rewarded one has loaded, with 600 frames as the
            // limit; if none is showing afterwards, the throw below says so.
            w.Run.RunUntil(() => AdManager.Instance.GetRewardState(REWARD_AD_TYPE.NORMAL) == REWARD_AD_STATE.LOAD_SUCCESS, 600);
            AdvertOffer.Show(() => { });
            w.Run.RunFrames(5);
            return (UIRewardedAdvert.Current ?? throw new InvalidOperationException("no advert showed")).GameObject;
        }),
        new(nameof(UIPopupExit), CrawlPlace.LOBBY, w => Root(w.Open<UIPopupExit>())),
        new(nameof(UIPopupSignIn), CrawlPlace.LOBBY, w =>
        {
            var popup = CrawlWorld.M.OpenPopup<UIPopupSignIn>(0.9f, true, true);
            popup?.SetData("Player", _ => { });
            return Root(w.Opened(popup));
        }),

        // over a level
        new(nameof(UIPopupReady), CrawlPlace.LEVEL, w => Root(w.Opened(UIPopupReady.Open(1)))),
        new(nameof(UIPopupResult) + ".Clear", CrawlPlace.LEVEL, w => Result(w, GAME_STATE.CLEAR)),
        new(nameof(UIPopupResult) + ".Failed", CrawlPlace.LEVEL, w => Result(w, GAME_STATE.DIE)),
        new(nameof(UIPopupResult) + ".BonusReady", CrawlPlace.LEVEL, w =>
        {
            // Clear level 12 against a rewarded level of 0 leaves 12 levels without a reward. This
            // and the flag below must be set before Result, which opens the popup.
            var user = Data.User.userData.saveData;
            (user.clearLevel, user.rewardClearLevel) = (12, 0);
            Data.Ingame.isFirstClearMap = false;
            return Result(w, GAME_STATE.CLEAR);
        }),
        new(nameof(UIPopupPause), CrawlPlace.LEVEL, w => Root(w.Open<UIPopupPause>())),
        new(nameof(UIPopupContinue), CrawlPlace.LEVEL, w => Root(w.Open<UIPopupContinue>())),
        new(nameof(UIPopupItemShop), CrawlPlace.LEVEL, w =>
        {
            var popup = CrawlWorld.M.OpenPopup<UIPopupItemShop>(0.9f, true, true);
            popup?.SetData(ITEM_TYPE.REDUCE_HP);
            return Root(w.Opened(popup));
        }),
        new(nameof(UIPopupOpenBall), CrawlPlace.LEVEL, w =>
        {
            var popup = CrawlWorld.M.OpenPopup<UIPopupOpenBall>(0.9f, true, true);
            popup?.SetData(1, null);
            return Root(w.Opened(popup));
        }),
        new(nameof(UIPopupTutorialItem), CrawlPlace.LEVEL, w =>
        {
            var popup = CrawlWorld.M.OpenPopup<UIPopupTutorialItem>(0.9f, true, true);
            popup?.SetData(ITEM_TYPE.REDUCE_HP);
            return Root(w.Opened(popup));
        }),
        new(nameof(UIPopupTutorialSplash), CrawlPlace.LEVEL, w => Root(w.Open<UIPopupTutorialSplash>())),
        new(nameof(UIPopupTutorialFocusItem), CrawlPlace.LEVEL, w =>
        {
            var popup = CrawlWorld.M.OpenPopup<UIPopupTutorialFocusItem>(0.9f, true, true);
            popup?.SetData(ITEM_TYPE.REDUCE_HP);
            return Root(w.Opened(popup));
        }),
    ];

    /// <summary>The consent panel after one press, which shows its next part.</summary>
    private static GameObject Pressed(CrawlWorld w, UIButton button)
    {
        // Returns the whole panel, not the part that appeared, so paths keep their first step, as
        // in Withdraw/Panel/BtnYes or Policy/PolicyPanel/Panel/BtnClose.
        button.Press();
        w.Run.RunFrames(30);
        return w.Find<UITermEU>().GameObject;
    }

    /// <summary>A reward screen once its arrival has played and its buttons show.</summary>
    private static GameObject Reward(CrawlWorld w, UIPopupRewardEffect? popup)
    {
        w.Opened(popup);
        // A fixed wait, unlike in Result. If the arrival grows longer than 240 frames, the buttons
        // may be missing when the test lists them.
        w.Run.RunFrames(240);
        return popup!.GameObject;
    }

    /// <summary>The result after its opening sequence, when every button it will show is there.</summary>
    private static GameObject Result(CrawlWorld w, GAME_STATE state)
    {
        // Written before the popup opens, so the outcome is already there for anything it reads
        // while opening.
        Data.Ingame.m_state = state;
        var popup = w.Opened(CrawlWorld.M.OpenPopup<UIPopupResult>(0.9f, true, true));
        // Either button ends the wait, which lets one helper serve both CLEAR and DIE. ActiveSelf
        // is the button's own switch and says nothing about its parents.
        w.Run.RunUntil(() => popup.m_btnNext.GameObject.ActiveSelf || popup.m_btnFailRetry.GameObject.ActiveSelf, 600);
        return popup.GameObject;
    }

    /// <summary>
    /// Throws when no screen or more than one has the name, so a typing error or a duplicate cannot
    /// go unnoticed.
    /// </summary>
    public static CrawlScreen Named(string name) => All.Single(s => s.Name == name);
}
