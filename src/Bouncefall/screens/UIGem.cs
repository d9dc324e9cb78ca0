/*
 * Keeps a gem count in step with the player's save and opens the gem shop on a press. Build wires
 * the parts, and CreateUnder makes an instance or reuses the one it is given. While enabled, the
 * counter listens to the gem event and to its button, and it drops both when disabled.
 */
using System.Globalization;
using System.Numerics;
using Bouncefall.Engine;

namespace Bouncefall;

/// <summary>The gem counter of the lobby, the level list and the exit popup; a press opens the gem shop.</summary>
public sealed class UIGem : Behaviour
{
    public static readonly Vector2 Size = new(230f, 66f);

    public UIButton m_btnShop = null!;
    public UIText m_textGemCount = null!;
    public Transform m_transGemIcon = null!;
    public GameObject m_objPlus = null!;

    public Transform GetGemIconTrans => m_transGemIcon;

    protected override void OnEnabled()
    {
        Controller.User.m_eventChangeGem.Add(ChangeGem);
        m_btnShop.Click += OnShop;
        // The event reports only later changes, so the count is read once here to cover those made
        // while the counter was disabled.
        ChangeGem();
    }

    protected override void OnDisabled()
    {
        Controller.User.m_eventChangeGem.Remove(ChangeGem);
        m_btnShop.Click -= OnShop;
    }

    /// <summary>
    /// Switches the press and the plus sign together, so the sign matches whether the button works.
    /// </summary>
    public void SetShopButton(bool isActive)
    {
        m_btnShop.Interactable = isActive;
        m_objPlus.SetActive(isActive);
    }

    public void ChangeGem() =>
        m_textGemCount.Text = Data.User.userData.saveData.gem.ToString(CultureInfo.InvariantCulture);

    private void OnShop()
    {
        LobbyLook.Press();
        UIPopupShop.Open(UIPopupShop.SHOP_TYPE.GEM);
    }

    /// <summary>Makes the counter under a root, once, with its shop button on; later showings reuse it.</summary>
    public static UIGem? CreateUnder(Transform root, UIGem? existing)
    {
        // An existing counter comes back as it is: its parent and its shop button are not touched.
        if (existing != null)
            return existing;
        // A failed instantiation or a missing component gives null, which the caller must handle.
        var gem = Templates.Instantiate(nameof(UIGem), root)?.GetComponent<UIGem>();
        gem?.SetShopButton(true);
        return gem;
    }

    public static GameObject Build()
    {
        var go = new GameObject(nameof(UIGem));
        go.AddComponent<UIRect>().Size = Size;
        var pill = UiFactory.Rect("Pad", go.Transform, Size);
        UiFactory.Image(pill, LobbyLook.Bar, ShapeKind.RoundedRectangle, Size.Y / 2f, raycastTarget: true);
        var button = go.AddComponent<UIButton>();
        var gem = go.AddComponent<UIGem>();
        gem.m_btnShop = button;
        // Places count from the centre: with a width of 230 the icon sits at x = -115 + 30 = -85,
        // and the plus below at 115 - 32 = 83.
        gem.m_transGemIcon = LobbyLook.GemIcon(go.Transform, 58f, new Vector2(-Size.X / 2f + 30f, 2f)).Transform;
        gem.m_textGemCount = LobbyLook.Label(go.Transform, "Count", new Vector2(120f, 50f), new Vector2(-2f, 0f), 36f, Color.White);
        var plus = UiFactory.Rect("Plus", go.Transform, new Vector2(48f, 48f), new Vector2(Size.X / 2f - 32f, 0f));
        LobbyLook.Raised(plus, LobbyLook.Play, LobbyLook.PlayDark, ShapeKind.Circle, 24f, 4f);
        LobbyLook.Label(plus.Transform, "Label", new Vector2(48f, 48f), new Vector2(0f, 2f), 40f, Color.White).Text = "+";
        gem.m_objPlus = plus;
        return go;
    }
}
