using System.Collections;
using Engine.Core;
using Engine.Input;
using Vantorel.Standard.Screens;
using Vantorel.Standard.Sound;

namespace Vantorel.Standard.Management;

/// <summary>
/// The root of the studio library's long-lived objects: its object survives scene loads and holds the common
/// interface among its children. It owns the back key (Escape: on key-down it goes first to the common dialogs,
/// then to <see cref="BackButtonAction"/>), the end of the logo screen, the game-wide pause, a routine runner for
/// callers that may disappear, and the permission to quit. A second manager switches its own object off.
/// </summary>
public class GameManager : Behaviour
{
    static GameManager() => GameHost.RegisterStaticReset(() =>
    {
        Instance = null;
        s_pause = false;
        PlayedTodayGame = false;
        EndLogoScreenAction = null;
        BackButtonAction = null;
        s_quitCheckRegistered = false;
    });

    private static bool s_pause;
    private static bool s_quitCheckRegistered;

    public static GameManager? Instance { get; private set; }

    /// <summary>Game-wide pause: true stops game time (time scale 0), so timed waits and physics stand still; real-time waits go on.</summary>
    public static bool Pause
    {
        get => s_pause;
        set
        {
            s_pause = value;
            Time.timeScale = value ? 0f : 1f;
        }
    }

    public static bool PlayedTodayGame { get; private set; }

    /// <summary>Called after the logo screen has ended and the sound state is restored.</summary>
    public static Action? EndLogoScreenAction { get; set; }

    /// <summary>Called on a back press that no common dialog took.</summary>
    public static Action? BackButtonAction { get; set; }

    [NonSerialized] private CommonUI? commonUI;

    protected override void Awake()
    {
        if (EngineObject.Alive(Instance))
        {
            gameObject.SetActive(false);
            return;
        }
        Instance = this;
        DontDestroyOnLoad(gameObject);
        Application.runInBackground = false;
        PlayedTodayGame = false;
        commonUI = GetComponentInChildren<CommonUI>();
        if (commonUI?.logoScreen is { } logo) logo.DeactivateAction += EndLogoScreen;
        if (!s_quitCheckRegistered)
        {
            s_quitCheckRegistered = true;
            Application.wantsToQuit += WantsToQuit;
        }
    }

    protected override void Update()
    {
        if (Input.GetKeyDown(KeyCode.Escape)) OnClickBackButton();
    }

    /// <summary>Runs the routine on the manager, so it goes on when the caller's object is closed or switched off.</summary>
    public static Coroutine? StartStaticCoroutine(IEnumerator routine) =>
        EngineObject.Alive(Instance) ? Instance!.StartCoroutine(routine) : null;

    public static void QuitApplication() => Application.Quit();

    private void OnClickBackButton()
    {
        if (EngineObject.Alive(commonUI) && commonUI!.OnClickBackButton()) return;
        BackButtonAction?.Invoke();
    }

    private static void EndLogoScreen()
    {
        SoundManager.RestoreSoundState();
        EndLogoScreenAction?.Invoke();
    }

    private static bool WantsToQuit() => true;
}
