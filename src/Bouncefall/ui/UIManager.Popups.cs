/*
 * Keeps popups as a stack whose last entry is on top, and reuses the instance of a class after its
 * first opening. Opening and closing follow one order: take focus from the current top, change the
 * object and the list, then place the backdrop with RefreshPopupBack. With no popup open, focus
 * changes go to the scene callbacks instead. The list order and the sibling order under the popup
 * root must stay in step, because the backdrop's index is computed from the list counts.
 */
using System.Numerics;
using Bouncefall.Engine;

namespace Bouncefall;

public sealed partial class UIManager
{
    /// <summary>
    /// Bottom of the stack first; the last entry is the one that gets focus and the back key.
    /// </summary>
    public readonly List<PopupData> m_listOpenPopup = new();
    /// <summary>
    /// One record per popup class opened so far; closing does not remove it, and RefreshPopupBack
    /// relies on the count covering open and closed popups alike.
    /// </summary>
    public readonly List<PopupData> m_listCachedPopup = new();

    /// <summary>Opens the popup of class T on top of the stack, loading its template the first time.</summary>
    public T? OpenPopup<T>(float backAlpha, bool isBackRaycastTarget, bool isBackSort) where T : PopupBase
        => OpenPopup(typeof(T).Name, backAlpha, isBackRaycastTarget, isBackSort) as T;

    /// <summary>Opens a popup by its template name, which is its class name.</summary>
    private PopupBase? OpenPopup(string name, float backAlpha, bool isBackRaycastTarget, bool isBackSort)
    {
        DefocusTop();

        PopupData record = default;
        bool found = false;
        foreach (var cached in m_listCachedPopup)
        {
            if (cached.popupBase!.GetType().Name == name)
            {
                // Only the instance is reused; the backdrop settings come from this call.
                record = new PopupData(cached.popupBase, backAlpha, isBackRaycastTarget, isBackSort);
                found = true;
                break;
            }
        }
        if (!found)
        {
            var go = Templates.Instantiate(name);
            var popup = go?.GetComponent<PopupBase>();
            // The cache is searched by class name, so a template holding another class would not
            // be found there next time; it counts as a failed load.
            if (popup != null && popup.GetType().Name != name)
                popup = null;
            if (popup == null)
            {
                if (go != null)
                    GameObject.DestroyImmediate(go);
                ErrorLog.Error("No Resources = " + name);
                ErrorLog.Error("Open Popup Fail");
                return null;
            }
            go!.Transform.SetParent(m_transRootPopup, false);
            go.Transform.LocalPosition = Vector3.Zero;
            go.Transform.LocalScale = Vector3.One;
            record = new PopupData(popup, backAlpha, isBackRaycastTarget, isBackSort);
            m_listCachedPopup.Add(record);
        }

        var target = record.popupBase!;
        target.GameObject.SetActive(true);
        target.Transform.SetAsLastSibling();

        // Entries that IsSame matches go first, so reopening an open popup moves it to the top, in
        // line with SetAsLastSibling above.
        m_listOpenPopup.RemoveAll(p => p.IsSame(record));
        m_listOpenPopup.Add(record);
        RefreshPopupBack();
        return target;
    }

    /// <summary>Closes a popup at once, without its closing animation.</summary>
    public void ClosePopup(PopupBase popup)
    {
        DefocusTop();
        popup.GameObject.SetActive(false);
        popup.Transform.SetAsFirstSibling();

        int index = m_listOpenPopup.FindIndex(p => ReferenceEquals(p.popupBase, popup));
        if (index < 0)
            ErrorLog.Error($"Remove Popup Fail(Not In OpenPopupList) : {popup.GameObject.Name}");
        else
            m_listOpenPopup.RemoveAt(index);

        // Read after the removal, so when the top popup closes, the next one down gets the focus,
        // or the scene if none is left.
        var top = GetCurrentOpenPopup();
        if (top != null)
            top.OnFocus();
        else
            m_onFocusScene?.Invoke();
        RefreshPopupBack();
    }

    public void ClosePopup<T>() where T : PopupBase
    {
        var popup = GetOpenPopup<T>();
        if (popup == null)
        {
            ErrorLog.Error("No Popup");
            return;
        }
        ClosePopup(popup);
    }

    public void CloseAllPopup()
    {
        // Each pass removes entry 0, so the count falls to zero; popups close from the bottom up.
        while (m_listOpenPopup.Count > 0)
            ClosePopup(m_listOpenPopup[0].popupBase!);
    }

    /// <summary>The first open popup of exactly class T, from the bottom of the stack.</summary>
    public T? GetOpenPopup<T>() where T : PopupBase
    {
        foreach (var p in m_listOpenPopup)
            if (p.popupBase!.GetType() == typeof(T))
                return (T)p.popupBase;
        return null;
    }

    public PopupBase? GetCurrentOpenPopup() => m_listOpenPopup.Count > 0 ? m_listOpenPopup[^1].popupBase : null;

    public void SetActivePopupBack(bool isActive) => m_popupBack.GameObject.SetActive(isActive);

    public void SetBackTransparent(float alpha) => m_popupBack.SetAlpha(alpha);

    public void SetBackRaycastTarget(bool isActive) => m_popupBack.SetRaycastTarget(isActive);

    private void DefocusTop()
    {
        var top = GetCurrentOpenPopup();
        if (top != null)
            top.OnDefocus();
        else
            m_onDefocusScene?.Invoke();
    }

    /// <summary>Puts the backdrop directly beneath the topmost popup that wants it, or hides it.</summary>
    private void RefreshPopupBack()
    {
        // Counts popups from the top down to the owner, the owner included. With 3 cached and 2
        // open, an owner on top gives n = 1 and index 2, just under the owner at 3; an owner one
        // lower gives n = 2 and index 1.
        int n = 0;
        PopupData? owner = null;
        for (int i = m_listOpenPopup.Count - 1; i >= 0; i--)
        {
            n++;
            if (m_listOpenPopup[i].isBackSort)
            {
                owner = m_listOpenPopup[i];
                break;
            }
        }
        if (owner == null)
        {
            m_popupBack.GameObject.SetActive(false);
            return;
        }
        m_popupBack.GameObject.SetActive(true);
        m_popupBack.StopFade();
        m_popupBack.SetAlpha(owner.Value.backAlpha);
        m_popupBack.SetRaycastTarget(owner.Value.isBackRaycastTarget);
        // closed popups sit first among the root's children and open ones last in stack order
        m_popupBack.Transform.SetSiblingIndex(m_listCachedPopup.Count - n);
    }
}
