using System.Numerics;
using Bouncefall.Engine;
using SFX = Bouncefall.SoundManager.SOUND_EFFECT_TYPE;

namespace Bouncefall;

/// <summary>
/// Dims the level and points a bouncing hand at the button a tutorial spoke of, with that item button drawn again
/// above the dim. The backdrop lets touches through, so the player presses the real button; a shot, an item or the
/// splash closes it, and so does its own button.
/// </summary>
public sealed class UIPopupTutorialFocusItem : PopupBase
{
    public readonly GameObject[] m_arrayItemHands = new GameObject[2];
    public GameObject m_objSplashHand = null!;
    public readonly GameObject[] m_arrayItemCopies = new GameObject[2];
    /// <summary>The copies' "free" badges: the copy covers the real badge, so it carries its own.</summary>
    public readonly UIText[] m_arrayCopyBadges = new UIText[2];
    public UIButton m_btnClose = null!;

    protected override void OnEnabled()
    {
        foreach (var copy in m_arrayItemCopies)
            copy.SetActive(false);
        m_btnClose.Click += OnClose;
    }

    protected override void OnDisabled() => m_btnClose.Click -= OnClose;

    public void SetData(ITEM_TYPE type)
    {
        for (int i = 0; i < m_arrayItemHands.Length; i++)
        {
            bool pointed = i < Data.Item.items.Length && Data.Item.items[i].type == type;
            m_arrayItemHands[i].SetActive(pointed);
            m_arrayItemCopies[i].SetActive(pointed);
            PopupLayout.SetText(m_arrayCopyBadges[i], TranslateManager.Instance.GetTranslateText("Normal56"));
        }
        m_objSplashHand.SetActive(false);
    }

    public void SetSplash()
    {
        foreach (var hand in m_arrayItemHands)
            hand.SetActive(false);
        m_objSplashHand.SetActive(true);
    }

    private void OnClose()
    {
        SoundManager.Instance.PlayEffectSound(SFX.button);
        UIManager.Instance.ClosePopup(this);
    }

    public override void AndroidBackKey() => OnClose();

    public static GameObject Build()
    {
        var root = PopupLayout.Overlay(nameof(UIPopupTutorialFocusItem));
        root.SetActive(false);
        var popup = root.AddComponent<UIPopupTutorialFocusItem>();
        var bottom = UiFactory.Rect("Bottom", root.Transform, new Vector2(0f, LevelScreen.BottomHeight));
        var rect = bottom.GetComponent<UIRect>()!;
        rect.AnchorMin = new Vector2(0f, 0f);
        rect.AnchorMax = new Vector2(1f, 0f);
        bottom.Transform.LocalPosition = new Vector3(0f, LevelScreen.BottomHeight / 2f, 0f);
        for (int i = 0; i < 2; i++)
        {
            float x = i == 0 ? -UIIngameBottom.ItemX : UIIngameBottom.ItemX;
            (popup.m_arrayItemCopies[i], popup.m_arrayCopyBadges[i]) = ItemCopy(bottom.Transform, x, i);
            popup.m_arrayItemHands[i] = Hand(bottom.Transform, new Vector2(x + 30f, 130f));
        }
        popup.m_objSplashHand = Hand(bottom.Transform, new Vector2(30f, 130f));
        // in the top bar under the pause button, off the field the player is to aim at
        var top = UiFactory.Rect("Top", root.Transform, new Vector2(0f, LevelScreen.TopHeight));
        var topRect = top.GetComponent<UIRect>()!;
        topRect.AnchorMin = new Vector2(0f, 1f);
        topRect.AnchorMax = new Vector2(1f, 1f);
        top.Transform.LocalPosition = new Vector3(0f, -LevelScreen.TopHeight / 2f, 0f);
        popup.m_btnClose = PopupLayout.RoundButton(top.Transform, "BtnClose", 72f, new Vector2(-300f, -44f), PopupLayout.Negative);
        foreach (float angle in new[] { 45f, -45f })
        {
            var bar = UiFactory.Rect("Cross", popup.m_btnClose.Transform.Find("Face")!, new Vector2(34f, 9f));
            bar.Transform.LocalEulerAngles = new Vector3(0f, 0f, angle);
            UiFactory.Image(bar, Color.White, ShapeKind.RoundedRectangle, 4f);
        }
        return root;
    }

    /// <summary>
    /// The pointed item button drawn again above the dimmed level, so it stands out; it takes no touches, so the
    /// press reaches the real button beneath.
    /// </summary>
    private static (GameObject, UIText) ItemCopy(Transform parent, float x, int index)
    {
        var go = UiFactory.Rect("ItemCopy", parent, new Vector2(124f, 124f), new Vector2(x, 3f));
        UiFactory.Image(go, Color.FromBytes(244, 240, 232), ShapeKind.Circle);
        var face = UiFactory.Rect("Icon", go.Transform, new Vector2(92f, 92f));
        var type = index == 0 ? ITEM_TYPE.REDUCE_HP : ITEM_TYPE.ADD_BALL;
        PopupLayout.Picture(face, SpriteManager.GetItemPath(type), ItemLook.Color(type), ShapeKind.Circle);
        ItemLook.SetGlyph(face, type);
        var badge = UiFactory.Rect("Free", go.Transform, new Vector2(110f, 38f), new Vector2(0f, -61f));
        UiFactory.Image(badge, PopupLayout.Positive, ShapeKind.RoundedRectangle, 19f);
        var text = PopupLayout.Label(badge.Transform, "Text", new Vector2(106f, 36f), Vector2.Zero, 24f, Color.White);
        return (go, text);
    }

    /// <summary>A hand pointing down at a button, bobbing to draw the eye.</summary>
    private static GameObject Hand(Transform parent, Vector2 position)
    {
        var go = UiFactory.Rect("Hand", parent, new Vector2(90f, 130f), position);
        var hand = UiFactory.Rect("Shape", go.Transform, new Vector2(90f, 130f));
        hand.Transform.LocalEulerAngles = new Vector3(0f, 0f, 180f);
        PopupLayout.HandShape(hand);
        var anim = go.AddComponent<Animator>();
        anim.UseUnscaledTime = true;
        anim.AddState(new AnimationState("Bob", 0.8f, v =>
            hand.Transform.LocalPosition = new Vector3(0f, 16f * MathF.Abs(MathF.Sin(v * MathF.PI)), 0f), loop: true));
        go.AddComponent<PlayOnEnable>().m_state = "Bob";
        return go;
    }
}
