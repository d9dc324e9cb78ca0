/*
 * Shows one item as a button, with its picture and either the owned count or a badge. SetData
 * supplies the item and the click callback; until then Refresh and OnClick return early. While
 * enabled, the free-item, count and language events all lead to Refresh, which reads the current
 * data again, so no event has to carry a value.
 */
using System.Globalization;
using Bouncefall.Engine;

namespace Bouncefall;

/// <summary>One item button of the bottom bar: its icon, the owned count or a "free" badge, and a light sweep.</summary>
public sealed class UIIngameItem : Behaviour
{
    public const string TemplateName = "UIIngameItem";

    public UIButton m_btnClick = null!;
    public UIImage m_imgIcon = null!;
    public Animator m_effectShiny = null!;
    public GameObject m_objCount = null!;
    public UIText m_textCount = null!;
    public GameObject m_objFree = null!;
    public UIText m_textFree = null!;
    public ItemData? m_itemData;
    public Action<ItemData>? m_actionClick;

    public void SetData(ItemData itemData, Action<ItemData> actionClick)
    {
        m_itemData = itemData;
        m_actionClick = actionClick;
        Refresh();
    }

    protected override void OnEnabled()
    {
        Controller.Ingame.m_eventChangeFreeItem.Add(Refresh);
        Controller.Item.m_eventChangeItemCount.Add(Refresh);
        Controller.Setting.m_eventChangeLanguage.Add(Refresh);
        m_btnClick.Click += OnClick;
        // Catches up on changes missed while disabled; on a button without an item it does
        // nothing, and SetData refreshes later.
        Refresh();
    }

    protected override void OnDisabled()
    {
        Controller.Ingame.m_eventChangeFreeItem.Remove(Refresh);
        Controller.Item.m_eventChangeItemCount.Remove(Refresh);
        Controller.Setting.m_eventChangeLanguage.Remove(Refresh);
        m_btnClick.Click -= OnClick;
    }

    public bool IsFree => m_itemData != null && Controller.Ingame.IsFreeItem(m_itemData.type);
    /// <summary>
    /// Without an item the count is 0, which also keeps PlayShiny from running.
    /// </summary>
    public int OwnedCount => m_itemData?.saveData.count ?? 0;

    public void Refresh()
    {
        if (m_itemData == null)
            return;
        PopupLayout.SetPicture(m_imgIcon, SpriteManager.GetItemPath(m_itemData.type), ItemLook.Color(m_itemData.type), ShapeKind.Circle);
        ItemLook.SetGlyph(m_imgIcon.GameObject, m_itemData.type);
        bool free = IsFree;
        int count = OwnedCount;
        m_textCount.Text = count.ToString(CultureInfo.InvariantCulture);
        // Count and badge exclude each other: 3 owned and not free shows the count, while 0 owned
        // or a free item shows the badge, even with stock left.
        m_objCount.SetActive(!free && count > 0);
        m_objFree.SetActive(free || count <= 0);
        // The badge has two texts, one for a free item and one for an empty stock.
        PopupLayout.SetText(m_textFree, TranslateManager.Instance.GetTranslateText(free ? "Normal56" : "Normal20"));
    }

    /// <summary>The light sweep, played only over an item the player owns.</summary>
    public void PlayShiny()
    {
        if (OwnedCount > 0)
            m_effectShiny.Play("Shiny");
    }

    private void OnClick()
    {
        if (m_itemData == null)
            return;
        SoundManager.Instance.PlayEffectSound(SoundManager.SOUND_EFFECT_TYPE.button);
        m_actionClick?.Invoke(m_itemData);
    }
}
