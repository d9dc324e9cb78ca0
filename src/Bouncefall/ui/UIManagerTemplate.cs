using System.Numerics;
using Bouncefall.Engine;

namespace Bouncefall;

/// <summary>Builds the "UIManager" template: the popup canvas with its root and backdrop, the button particle and the cover.</summary>
public static class UIManagerTemplate
{
    /// <summary>The cover's canvas is in front of everything but the development overlay.</summary>
    public const int CoverSortingOrder = 1000;

    public static GameObject Build()
    {
        var root = new GameObject("UIManager");
        var manager = root.AddComponent<UIManager>();
        // the interface's input lives as long as the manager, and so does its drag threshold
        root.AddComponent<EventSystemDragModifier>();

        var canvas = UiFactory.Canvas("PopupCanvas", UIManager.CanvasSortingOrder, root.Transform);
        var popupRoot = UiFactory.Stretch("PopupRoot", canvas.Transform);
        manager.m_transRootPopup = popupRoot.Transform;

        var back = UiFactory.Stretch("UIPopupBack", popupRoot.Transform);
        var popupBack = back.AddComponent<UIPopupBack>();
        popupBack.m_imgBack = UiFactory.Image(back, new Color(0f, 0f, 0f, 0.9f), raycastTarget: true);
        back.SetActive(false);
        manager.m_popupBack = popupBack;

        manager.m_btnParticle = BuildButtonParticle(canvas.Transform);

        var coverCanvas = UiFactory.Canvas("CoverCanvas", CoverSortingOrder, root.Transform);
        var cover = UiFactory.Stretch("UIFadeOutIn", coverCanvas.Transform);
        var fade = cover.AddComponent<UIFadeOutIn>();
        var image = UiFactory.Stretch("Fade", cover.Transform);
        fade.m_imgFade = UiFactory.Image(image, new Color(0f, 0f, 0f, 0f), raycastTarget: true);
        image.SetActive(false);
        manager.fadeOutIn = fade;
        return root;
    }

    /// <summary>A ring that widens and fades with a few sparks flying out, on real time.</summary>
    private static UIButtonParticle BuildButtonParticle(Transform parent)
    {
        var go = UiFactory.Rect("ButtonParticle", parent, new Vector2(90f, 90f));
        var particle = go.AddComponent<UIButtonParticle>();
        var group = go.AddComponent<FadeGroup>();
        group.BlocksRaycasts = false;
        var ring = UiFactory.Rect("Ring", go.Transform, new Vector2(90f, 90f));
        UiFactory.Image(ring, new Color(1f, 1f, 1f, 0.55f), ShapeKind.Circle);
        var sparks = new List<Transform>();
        for (int i = 0; i < 6; i++)
        {
            var spark = UiFactory.Rect("Spark", go.Transform, new Vector2(14f, 14f));
            UiFactory.Image(spark, new Color(1f, 0.93f, 0.55f, 1f), ShapeKind.Circle);
            sparks.Add(spark.Transform);
        }
        var animator = go.AddComponent<Animator>();
        animator.UseUnscaledTime = true;
        animator.AddState(new AnimationState("Burst", 0.45f, t =>
        {
            float ease = 1f - (1f - t) * (1f - t);
            ring.Transform.LocalScale = new Vector3(0.3f + 0.9f * ease, 0.3f + 0.9f * ease, 1f);
            group.Alpha = 1f - t;
            for (int i = 0; i < sparks.Count; i++)
            {
                float a = i * MathF.PI / 3f + 0.3f;
                sparks[i].LocalPosition = new Vector3(MathF.Cos(a), MathF.Sin(a), 0f) * (20f + 55f * ease);
            }
        }));
        return particle;
    }
}
