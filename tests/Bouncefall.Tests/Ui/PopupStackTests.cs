/*
 * Tests the order, backdrop and focus calls of UIManager's popup stack. The constructor registers
 * a template for each test popup and gives the scene its own callbacks; popups and scene write to
 * one shared list, m_calls, so a test can compare the exact order of calls between them. Tests
 * clear that list after their setup when only later calls matter.
 */
using Bouncefall.Engine;
using Xunit;

namespace Bouncefall.Tests.Ui;

public sealed class PopupStackTests : IDisposable
{
    /// <summary>
    /// xUnit creates the class anew for each test, so every test gets its own host and an empty
    /// call list.
    /// </summary>
    private readonly TestHost m_t = new(installGame: true);
    private readonly List<string> m_calls = new();

    public PopupStackTests()
    {
        Register<PopupA>();
        Register<PopupB>();
        Register<PopupC>();
        UIManager.Instance.SetActionOpenSceneComplete(null, () => m_calls.Add("scene.back"),
            () => m_calls.Add("scene.focus"), () => m_calls.Add("scene.defocus"));
    }

    public void Dispose() => m_t.Dispose();

    /// <summary>
    /// Templates are registered under the class name, the name that shows up in the manager's error
    /// when none is found. The factory hands the shared list to the popup before returning it, so
    /// no call made after creation is lost.
    /// </summary>
    private void Register<T>() where T : TestPopup, new() =>
        m_t.Host.Templates.Register(typeof(T).Name, () =>
        {
            var go = new GameObject(typeof(T).Name);
            go.AddComponent<T>().Calls = m_calls;
            return go;
        });

    public class TestPopup : PopupBase
    {
        public List<string> Calls = new();
        public override void AndroidBackKey() => Calls.Add(GetType().Name + ".back");
        public override void OnFocus() => Calls.Add(GetType().Name + ".focus");
        public override void OnDefocus() => Calls.Add(GetType().Name + ".defocus");
    }

    public sealed class PopupA : TestPopup;
    public class PopupB : TestPopup;
    /// <summary>
    /// Derives from PopupB so that a lookup by base class could match it by mistake.
    /// </summary>
    public sealed class PopupC : PopupB;

    private static UIManager M => UIManager.Instance;

    [Fact]
    public void OpeningTheSameClassTwiceKeepsOneRecordOnTopWithTheNewBackdrop()
    {
        var a = M.OpenPopup<PopupA>(0.9f, true, true)!;
        M.OpenPopup<PopupB>(0.5f, true, true);
        var again = M.OpenPopup<PopupA>(0.3f, false, true);
        Assert.Same(a, again);
        Assert.Equal(2, M.m_listOpenPopup.Count);
        Assert.Same(a, M.GetCurrentOpenPopup());
        Assert.Equal(0.3f, M.m_listOpenPopup[^1].backAlpha);
        Assert.Equal(0.3f, M.m_popupBack.m_imgBack.Color.A);
        // Opening takes focus from whatever was on top, first the scene, then A, then B, and makes
        // no focus call on the popup that opens.
        Assert.Equal(["scene.defocus", "PopupA.defocus", "PopupB.defocus"], m_calls);
    }

    [Fact]
    public void BackdropStaysUnderTheLowerPopupWhenTheUpperOneDoesNotWantIt()
    {
        // The second popup declines the backdrop, so the backdrop keeps the first one's alpha and
        // still blocks touches. The sibling order must be backdrop, A, B, as later siblings are
        // drawn on top.
        var a = M.OpenPopup<PopupA>(0.9f, true, true)!;
        var b = M.OpenPopup<PopupB>(0f, false, false)!;
        var back = M.m_popupBack;
        Assert.Equal(0.9f, back.m_imgBack.Color.A);
        Assert.True(back.m_imgBack.RaycastTarget);
        int backIndex = back.Transform.GetSiblingIndex();
        Assert.Equal(backIndex + 1, a.Transform.GetSiblingIndex());
        Assert.Equal(backIndex + 2, b.Transform.GetSiblingIndex());
    }

    [Fact]
    public void ClosingTheLastPopupHidesTheBackdropAndFocusesTheScene()
    {
        var a = M.OpenPopup<PopupA>(0.9f, true, true)!;
        m_calls.Clear();
        M.ClosePopup(a);
        Assert.False(M.m_popupBack.GameObject.ActiveSelf);
        Assert.False(a.GameObject.ActiveSelf);
        Assert.Equal(["PopupA.defocus", "scene.focus"], m_calls);
        // A closed popup is deactivated but stays in the cache.
        Assert.Single(M.m_listCachedPopup);
    }

    [Fact]
    public void GetOpenPopupMatchesTheExactClassOnly()
    {
        M.OpenPopup<PopupC>(0.9f, true, true);
        Assert.Null(M.GetOpenPopup<PopupB>());
        Assert.NotNull(M.GetOpenPopup<PopupC>());
    }

    [Fact]
    public void BackKeyGoesToTheTopPopupOnly()
    {
        M.OpenPopup<PopupA>(0.9f, true, true);
        M.OpenPopup<PopupB>(0.9f, true, true);
        m_calls.Clear();
        Assert.True(M.AndroidBackKey());
        Assert.Equal(["PopupB.back"], m_calls);
        // With no popup left the key falls through to the scene's callback.
        M.CloseAllPopup();
        m_calls.Clear();
        Assert.True(M.AndroidBackKey());
        Assert.Equal(["scene.back"], m_calls);
    }

    /// <summary>
    /// Has no template, so opening it must fail.
    /// </summary>
    public sealed class Unregistered : PopupBase;

    [Fact]
    public void FailuresAreLoggedAndChangeNothing()
    {
        Assert.Null(M.OpenPopup<Unregistered>(0.9f, true, true));
        Assert.Empty(M.m_listOpenPopup);
        Assert.Empty(M.m_listCachedPopup);
        M.ClosePopup<PopupA>();
        var a = M.OpenPopup<PopupA>(0.9f, true, true)!;
        M.ClosePopup(a);
        M.ClosePopup(a);
        // The failed open logs the first two messages, closing a class that was not opened logs
        // the third, and closing the same popup a second time logs the last. The first, valid
        // close logs nothing.
        Assert.Equal(["No Resources = Unregistered", "Open Popup Fail", "No Popup", "Remove Popup Fail(Not In OpenPopupList) : PopupA"], m_t.Log.Errors);
    }
}
