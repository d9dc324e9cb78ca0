/*
 * Plays a red flash with a growing, fading icon, then runs the caller's action and closes itself.
 * Opening starts the animation and a wait with no action; a following SetData call replaces that
 * wait with one that carries the action. The animation and the wait both take Seconds, so the
 * picture has faded out just as the action runs.
 */
using System.Numerics;
using Bouncefall.Engine;

namespace Bouncefall;

/// <summary>The flash that marks the half-hit-points item; the item acts when it has played.</summary>
public sealed class UIPopupReduceHpEffect : PopupBase
{
    /// <summary>Scaled seconds before the item acts and the flash closes.</summary>
    public const float Seconds = 2f / 3f;

    public Animator m_anim = null!;
    private Routine? m_routine;

    protected override void OnEnabled()
    {
        m_anim.Play("ReduceHp");
        SetData(null);
    }

    /// <summary>
    /// Restarts the wait from zero without restarting the animation, so call it straight after
    /// opening to keep the two in step.
    /// </summary>
    public void SetData(Action? actionOnComplete)
    {
        StopRoutine(m_routine);
        m_routine = StartRoutine(Wait(actionOnComplete));
    }

    private IEnumerator<object?> Wait(Action? actionOnComplete)
    {
        yield return new WaitSeconds(Seconds);
        m_routine = null;
        actionOnComplete?.Invoke();
        UIManager.Instance.ClosePopup(this);
    }

    public static GameObject Build()
    {
        var root = PopupLayout.Overlay(nameof(UIPopupReduceHpEffect));
        root.SetActive(false);
        var popup = root.AddComponent<UIPopupReduceHpEffect>();
        var flash = UiFactory.Stretch("Flash", root.Transform);
        var image = UiFactory.Image(flash, new Color(1f, 0.48f, 0.36f, 0f));
        var icon = UiFactory.Rect("Icon", root.Transform, new Vector2(200f, 200f), new Vector2(0f, 120f));
        PopupLayout.Picture(icon, SpriteManager.GetItemPath(ITEM_TYPE.REDUCE_HP), ItemLook.Color(ITEM_TYPE.REDUCE_HP), ShapeKind.Circle);
        ItemLook.SetGlyph(icon, ITEM_TYPE.REDUCE_HP);
        var group = icon.AddComponent<FadeGroup>();
        group.BlocksRaycasts = false;
        popup.m_anim = root.AddComponent<Animator>();
        // The flash peaks at 0.35 alpha halfway and returns to zero, while the icon grows from 0.6
        // to 1.2.
        popup.m_anim.AddState(new AnimationState("ReduceHp", Seconds, v =>
        {
            image.Color = new Color(1f, 0.48f, 0.36f, 0.35f * MathF.Sin(v * MathF.PI));
            float s = 0.6f + 0.6f * v;
            icon.Transform.LocalScale = new Vector3(s, s, 1f);
            group.Alpha = 1f - v * v;
        }));
        return root;
    }
}
