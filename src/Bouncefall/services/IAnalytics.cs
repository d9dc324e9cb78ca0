namespace Bouncefall;

/// <summary>
/// One analytics back-end. The facade calls every operation on every back-end; each turns it into its own
/// service's event or ignores it. Keys and gem amounts arrive as texts, ready-made by the caller.
/// </summary>
public interface IAnalytics
{
    void Init();
    void EnterShop();
    void UseGem(string key);
    void GetGem(string key, string gem);
    void UseTutorialItem(int level, int itemIndex);
    void ShowRewardAds(string key, string gem);
    void LevelStart(int level);
    void LevelComplete(int level);
    void LevelFail(int level);
    void GetItem(ITEM_TYPE type, int count);
    void UseItem(ITEM_TYPE type, int count);
}
