using Bouncefall.Engine;

namespace Bouncefall;

/// <summary>The first scene: all start-up work in one frame, then the maker's logo, then on to the title.</summary>
public sealed class SceneIntro : Behaviour
{
    /// <summary>Seconds the logo shows before sign-in starts.</summary>
    public const float LogoSeconds = 1.5f;
    /// <summary>Seconds after sign-in starts before the scene changes.</summary>
    public const float AfterSignInSeconds = 0.5f;

    public Animator m_animLogo = null!;
    public bool testStage;
    public int testOpenStage;

    /// <summary>Set once the start-up loading of the first frame has finished.</summary>
    public bool IsLoaded { get; private set; }

    protected override void OnCreated()
    {
        Application.RunInBackground = true;
        Input.MultiTouchEnabled = false;
        Application.TargetFrameRate = 60;
        Application.KeepScreenOn = true;
    }

    protected override void OnStart() => StartRoutine(Intro());

    /// <summary>A development shortcut: levels before the index cleared with three stars, the one at it open, the rest locked.</summary>
    public static void OpenTestStages(int openIndex)
    {
        var levels = Data.Level.levelDatas;
        for (int i = 0; i < levels.Length; i++)
        {
            var save = levels[i].saveData;
            if (i < openIndex)
            {
                save.state = LOCK_STATE.COMPLETE;
                save.star = 3;
            }
            else
                save.state = i == openIndex ? LOCK_STATE.OPEN : LOCK_STATE.CLOSE;
        }
    }

    private IEnumerator<object?> Intro()
    {
        m_animLogo.GameObject.SetActive(false);
        StartUp.Run();
        if (testStage)
            OpenTestStages(testOpenStage);
        IsLoaded = true;
        yield return null;

        m_animLogo.GameObject.SetActive(true);
        m_animLogo.Play("Logo");
        SoundManager.Instance.PlayEffectSound(SoundManager.SOUND_EFFECT_TYPE.zavrelLogo);
        yield return new WaitSeconds(LogoSeconds);

        GameServiceFlow.SignInAtStart();
        yield return new WaitSeconds(AfterSignInSeconds);

        // European devices are asked too: the game keeps a record of play events
        if (Controller.User.IsCheckKRTerm() || Controller.User.IsCheckEUTerm())
            UIManager.Instance.SetScene<SceneTerm>(true);
        else
            UIManager.Instance.SetScene<SceneTitle>(true);
    }
}
