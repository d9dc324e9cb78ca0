/*
 * Shows one praise picture when enabled, picked from the current brick combo, and closes itself
 * after a fixed time without any input. Build makes all four pictures with their words and one
 * animation that scales and fades their common holder; OnEnabled then only switches pictures,
 * restarts the animation and starts the closing routine.
 */
using System.Numerics;
using Bouncefall.Engine;
using SFX = Bouncefall.SoundManager.SOUND_EFFECT_TYPE;

namespace Bouncefall;

/// <summary>Praise for a big combo: one of four words, grander the more bricks one shot broke.</summary>
public sealed class UIPopupExclamation : PopupBase
{
    /// <summary>Scaled seconds the praise stays.</summary>
    public const float ShowSeconds = 1.7f;
    /// <summary>The praise words' keys, by picture.</summary>
    public static readonly string[] Keys = ["Normal121", "Normal122", "Normal123", "Normal124"];

    /// <summary>
    /// Filled by Build in the order of Keys; its length must cover each index GetPictureIndex can
    /// return.
    /// </summary>
    public readonly GameObject[] m_arrayPictures = new GameObject[4];
    public Animator m_anim = null!;

    /// <summary>The picture for a combo: below 26 the first, then one more for every five up to 36.</summary>
    public static int GetPictureIndex(int combo) => combo switch
    {
        < 26 => 0,
        <= 30 => 1,
        <= 35 => 2,
        _ => 3,
    };

    protected override void OnEnabled()
    {
        SoundManager.Instance.PlayEffectSound(SFX.exclamation);
        // Read once, so a combo that grows while the praise is up does not change the picture.
        int index = GetPictureIndex(Data.Ingame.brickCombo);
        for (int i = 0; i < m_arrayPictures.Length; i++)
            m_arrayPictures[i].SetActive(i == index);
        m_anim.Play("Exclamation");
        StartRoutine(CloseLater());
    }

    private IEnumerator<object?> CloseLater()
    {
        // The same length as the animation, so the popup closes just as the fade reaches zero.
        yield return new WaitSeconds(ShowSeconds);
        UIManager.Instance.ClosePopup(this);
    }

    public static GameObject Build()
    {
        var root = PopupLayout.Overlay(nameof(UIPopupExclamation));
        root.SetActive(false);
        var popup = root.AddComponent<UIPopupExclamation>();
        Color[] colors = [PopupLayout.Neutral, PopupLayout.Positive, PopupLayout.Advert, PopupLayout.Negative];
        var holder = UiFactory.Rect("Pictures", root.Transform, new Vector2(560f, 150f), new Vector2(0f, 160f));
        for (int i = 0; i < 4; i++)
        {
            var picture = UiFactory.Rect("Exclamation" + (i + 1), holder.Transform, new Vector2(520f + 20f * i, 130f));
            PopupLayout.Picture(picture, $"ingame/exclamation_{i + 1:D2}", colors[i]);
            var word = PopupLayout.Label(picture.Transform, "Word", new Vector2(520f, 120f), Vector2.Zero, 64f + 6f * i, Color.White);
            picture.AddComponent<TranslatedLabel>().Set(word, Keys[i]);
            popup.m_arrayPictures[i] = picture;
        }
        var group = holder.AddComponent<FadeGroup>();
        // Lets touches through, so the praise does not get in the way of play.
        group.BlocksRaycasts = false;
        popup.m_anim = holder.AddComponent<Animator>();
        popup.m_anim.AddState(new AnimationState("Exclamation", ShowSeconds, v =>
        {
            // Pops from 0.3 to full size in the first 15%, about a quarter of a second.
            float s = v < 0.15f ? Util.EasingCurve.GetValue(0.3f, 1f, v / 0.15f, Util.EasingCurve.EASING_TYPE.easeOutBack) : 1f;
            holder.Transform.LocalScale = new Vector3(s, s, 1f);
            // Fades over the last fifth: at v = 0.9 the alpha is 0.5.
            group.Alpha = v > 0.8f ? (1f - v) / 0.2f : 1f;
        }));
        return root;
    }
}
