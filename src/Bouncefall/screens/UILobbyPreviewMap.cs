using System.Globalization;
using System.Numerics;
using Bouncefall.Engine;

namespace Bouncefall;

/// <summary>One theme's preview card: a little board in the theme's colours with the selected ball, and the lock
/// panel with the opening level and the price while the theme is locked.</summary>
public sealed class UILobbyPreviewMap : Behaviour
{
    public const string EffectAnimationName = "LobbyMapEffectAnimation";
    /// <summary>Drawn size of a ball when the selected ball's picture is not shipped.</summary>
    public const float PlainBallSize = 30f;
    /// <summary>Height of the price under the buy label, relative to the buy button's centre.</summary>
    public const float PriceY = -20f;

    public GameObject m_objLock = null!;
    public UIText m_textEnableOpen = null!, m_textOpenLevel = null!, m_textOpen = null!, m_textGemCount = null!;
    public UIButton m_btnBuyTheme = null!;
    public UIRect m_rectGemIcon = null!;
    public Animator m_animEffect = null!;
    public UIImage[] m_arrayImgBall = [];
    public ThemeData? m_themeData;

    private Routine? m_layoutRoutine;

    protected override void OnEnabled()
    {
        Controller.Setting.m_eventChangeLanguage.Add(Refresh);
        Controller.Shop.m_eventChangeBall.Add(SetBall);
        m_btnBuyTheme.Click += OnBuy;
        SetBall();
        m_layoutRoutine = StartRoutine(LayoutPrice());
    }

    protected override void OnDisabled()
    {
        Controller.Setting.m_eventChangeLanguage.Remove(Refresh);
        Controller.Shop.m_eventChangeBall.Remove(SetBall);
        m_btnBuyTheme.Click -= OnBuy;
        StopRoutine(m_layoutRoutine);
        m_layoutRoutine = null;
    }

    public void SetData(ThemeData themeData)
    {
        m_themeData = themeData;
        Refresh();
    }

    public void Refresh()
    {
        if (m_themeData == null)
            return;
        m_objLock.SetActive(!m_themeData.saveData.isOpen);
        m_textGemCount.Text = m_themeData.price.ToString(CultureInfo.InvariantCulture);
        LobbyLook.SetKey(m_textEnableOpen, "Normal262");
        LobbyLook.SetKey(m_textOpen, "Normal263");
        LobbyLook.SetKeyValue(m_textOpenLevel, "Normal23", m_themeData.openLv);
    }

    public void PlayEffectAnimation() => m_animEffect.Play(EffectAnimationName);

    /// <summary>The selected ball on every ball of the preview, at half its picture's size.</summary>
    private void SetBall()
    {
        var icon = BallSkin.GetIcon();
        foreach (var image in m_arrayImgBall)
        {
            image.Sprite = icon;
            image.Color = icon != null ? Color.White : BallSkin.BallColor;
            image.GetComponent<UIRect>()!.Size = icon != null ? new Vector2(icon.Width * 0.5f, icon.Height * 0.5f) : new Vector2(PlainBallSize, PlainBallSize);
        }
    }

    // one frame after showing, when the price has its width: the gem and the price side by side, centred as a pair
    private IEnumerator<object?> LayoutPrice()
    {
        yield return null;
        var textRect = m_textGemCount.GetComponent<UIRect>()!;
        float w = MathF.Min(textRect.Size.X, m_textGemCount.PreferredWidth);
        float icon = m_rectGemIcon.Size.X;
        float left = -(icon + 6f + w) / 2f;
        m_rectGemIcon.Transform.LocalPosition = new Vector3(left + icon / 2f, PriceY, 0f);
        // the price is left-aligned in its box, so the box starts where the text should
        m_textGemCount.Transform.LocalPosition = new Vector3(left + icon + 6f + textRect.Size.X / 2f, PriceY, 0f);
        m_layoutRoutine = null;
    }

    private void OnBuy()
    {
        LobbyLook.Press();
        if (m_themeData == null)
            return;
        if (Data.User.userData.saveData.gem < m_themeData.price)
            UIPopupShop.Open(UIPopupShop.SHOP_TYPE.GEM);
        else
            Controller.Theme.BuyTheme(m_themeData);
        Refresh();
    }
}
