using System.Numerics;
using Bouncefall.Engine;

namespace Bouncefall;

/// <summary>
/// One row of five levels on the winding path. Rows alternate direction, so the row's last level joins the first
/// level of the row above straight up; each slot carries the road to the next level, lit once its level is cleared.
/// </summary>
public sealed class UILevelScrollItem : Behaviour
{
    public const int SlotCount = 5;
    /// <summary>Distance between two slots, canvas units.</summary>
    public const float SlotSpacing = 130f;
    /// <summary>Height of the path above the row's centre, so the stars fit beneath the buttons.</summary>
    public const float PathY = 10f;
    public const float RoadWidth = 16f;

    public GameObject[] m_arrayCompleteLine = new GameObject[SlotCount];
    public GameObject[] m_arrayRoad = new GameObject[SlotCount];
    public UILevelItem[] m_arrayLevelItem = new UILevelItem[SlotCount];
    public Action<LevelData>? m_actionSelectLevel;

    public static float SlotX(int slot) => (slot - (SlotCount - 1) / 2f) * SlotSpacing;

    /// <summary>The slot of the row's k-th level (lowest first): rightward rows fill left to right.</summary>
    public static int SlotOf(int k, bool isRight) => isRight ? k : SlotCount - 1 - k;

    public void SetData(LevelData?[] arrayLevelData, Action<LevelData>? actionSelectLevel, bool isRight, bool isLast)
    {
        m_actionSelectLevel = actionSelectLevel;
        for (int slot = 0; slot < SlotCount; slot++)
        {
            m_arrayLevelItem[slot].GameObject.SetActive(false);
            m_arrayRoad[slot].SetActive(false);
            m_arrayCompleteLine[slot].SetActive(false);
        }
        for (int k = 0; k < SlotCount && k < arrayLevelData.Length; k++)
        {
            var level = arrayLevelData[k];
            if (level == null)
                continue;
            int slot = SlotOf(k, isRight);
            var item = m_arrayLevelItem[slot];
            item.GameObject.SetActive(true);
            item.SetData(level, OnClickLevel);

            bool hasNext = k < SlotCount - 1 ? k + 1 < arrayLevelData.Length && arrayLevelData[k + 1] != null : !isLast;
            if (!hasNext)
                continue;
            PlaceRoad(m_arrayRoad[slot], slot, k, isRight);
            PlaceRoad(m_arrayCompleteLine[slot], slot, k, isRight);
            m_arrayRoad[slot].SetActive(true);
            m_arrayCompleteLine[slot].SetActive(level.saveData.state == LOCK_STATE.COMPLETE);
        }
    }

    // a road runs sideways to the next slot, or straight up from the row's last level to the row above
    private static void PlaceRoad(GameObject road, int slot, int k, bool isRight)
    {
        var rect = road.GetComponent<UIRect>()!;
        if (k < SlotCount - 1)
        {
            float x = (SlotX(slot) + SlotX(SlotOf(k + 1, isRight))) / 2f;
            rect.Size = new Vector2(SlotSpacing, RoadWidth);
            road.Transform.LocalPosition = new Vector3(x, PathY, 0f);
        }
        else
        {
            rect.Size = new Vector2(RoadWidth, UIPopupLevelList.RowHeight);
            road.Transform.LocalPosition = new Vector3(SlotX(slot), PathY + UIPopupLevelList.RowHeight / 2f, 0f);
        }
    }

    private void OnClickLevel(LevelData level) => m_actionSelectLevel?.Invoke(level);

    public static GameObject Build(Transform parent)
    {
        var go = UiFactory.Rect(nameof(UILevelScrollItem), parent, new Vector2(Canvas.ReferenceWidth, UIPopupLevelList.RowHeight));
        // built inactive, so no behaviour starts before its fields are set; the list activates it
        go.SetActive(false);
        var row = go.AddComponent<UILevelScrollItem>();
        // roads first, so the buttons of this row draw over them
        for (int s = 0; s < SlotCount; s++)
        {
            var road = UiFactory.Rect("Road", go.Transform, new Vector2(SlotSpacing, RoadWidth));
            UiFactory.Image(road, LobbyLook.Road, ShapeKind.RoundedRectangle, RoadWidth / 2f);
            row.m_arrayRoad[s] = road;
            var line = UiFactory.Rect("CompleteLine", go.Transform, new Vector2(SlotSpacing, RoadWidth));
            UiFactory.Image(line, LobbyLook.RoadComplete, ShapeKind.RoundedRectangle, RoadWidth / 2f);
            row.m_arrayCompleteLine[s] = line;
        }
        for (int s = 0; s < SlotCount; s++)
            row.m_arrayLevelItem[s] = UILevelItem.Build(go.Transform, new Vector2(SlotX(s), PathY));
        return go;
    }
}
