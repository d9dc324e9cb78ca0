namespace Bouncefall;

public static partial class Controller
{
    /// <summary>The consumable items.</summary>
    public static partial class Item
    {
        public static readonly GameEvent m_eventChangeItemCount = new();

        public static void AddPreItem(ITEM_TYPE type, int count)
        {
            var item = Data.Item.GetItemData(type);
            if (item != null)
                item.saveData.prevAddCount = SaveCounts.Add(item.saveData.prevAddCount, count);
        }

        public static void CheckPrevItem()
        {
            foreach (var item in Data.Item.items)
            {
                item.saveData.count = SaveCounts.Add(item.saveData.count, item.saveData.prevAddCount);
                item.saveData.prevAddCount = 0;
            }
        }

        public static void AddItem(ITEM_TYPE type, int count)
        {
            var item = Data.Item.GetItemData(type);
            if (item == null)
                return;
            AnalyticsManager.Instance.GetItem(type, count);
            item.saveData.count = SaveCounts.Add(item.saveData.count, count);
            m_eventChangeItemCount.Raise();
        }

        /// <summary>Buys one item with gems; the caller has checked the balance. Saved at once.</summary>
        public static void BuyItem(ItemData itemData)
        {
            User.AddGem(-itemData.price);
            AnalyticsManager.Instance.UseGem(AnalyticsManager.Key("item_{0}", itemData.index));
            AddItem(itemData.type, 1);
            Save.SaveData();
        }

        /// <summary>Gems the item package costs.</summary>
        public const int ItemPackagePrice = 1000;

        /// <summary>Items of each kind in the package.</summary>
        public const int ItemPackageCount = 10;

        /// <summary>
        /// Buys the item package: ten of each item for its gems. Too few gems change nothing; false then tells the item
        /// shop to open the gem shop. Saved at once.
        /// </summary>
        public static bool BuyItemPackage()
        {
            if (Data.User.userData.saveData.gem < ItemPackagePrice)
                return false;
            User.AddGem(-ItemPackagePrice);
            AnalyticsManager.Instance.UseGem("itempac");
            AddItem(ITEM_TYPE.ADD_BALL, ItemPackageCount);
            AddItem(ITEM_TYPE.REDUCE_HP, ItemPackageCount);
            Save.SaveData();
            return true;
        }

        /// <summary>Minutes before the in-game item shop offers its free advert item again.</summary>
        public const int IngameAdsItemMinutes = 10;

        public static void AddIngameAdsItem(ITEM_TYPE type)
        {
            Data.User.userData.saveLocalData.ingameItemShopAdsTime = User.Now().AddMinutes(IngameAdsItemMinutes);
            AddItem(type, 1);
            Save.SaveData();
        }

        /// <summary>Spends owned items; an empty stock stays at 0 and reports nothing. The event is raised in any case.</summary>
        public static void UseItem(ITEM_TYPE type, int count)
        {
            var item = Data.Item.GetItemData(type);
            if (item == null)
                return;
            if (item.saveData.count > 0)
            {
                item.saveData.count = Math.Max(0, SaveCounts.Add(item.saveData.count, -count));
                AnalyticsManager.Instance.UseItem(type, count);
            }
            m_eventChangeItemCount.Raise();
        }
    }
}
