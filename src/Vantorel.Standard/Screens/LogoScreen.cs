using Engine.Core;

namespace Vantorel.Standard.Screens;

/// <summary>
/// The start-up logo: the first one created becomes <see cref="Instance"/> (a later one switches its object off),
/// and once started it waits <see cref="showTime"/> seconds of real time, switches its object off and then calls
/// <see cref="DeactivateAction"/>. A logo switched off or destroyed before then never calls back.
/// </summary>
public class LogoScreen : BaseScreen
{
    static LogoScreen() => GameHost.RegisterStaticReset(() => Instance = null);

    /// <summary>The first logo screen created; null before.</summary>
    public static LogoScreen? Instance;

    /// <summary>Seconds the logo stays; read once when it starts.</summary>
    public float showTime = 2f;

    /// <summary>Called after the logo has hidden itself; several listeners may be added.</summary>
    [field: NonSerialized] public Action? DeactivateAction { get; set; }

    /// <summary>True while the object of <see cref="Instance"/> is active in the hierarchy.</summary>
    public static bool Active => EngineObject.Alive(Instance) && Instance!.gameObject.activeInHierarchy;

    /// <summary>Nothing to prepare.</summary>
    public override void Init() { }

    /// <summary>The logo ignores the back key.</summary>
    public override void OnClickBackButton() { }

    protected override void Awake()
    {
        if (Instance is not null)
        {
            gameObject.SetActive(false);
            return;
        }
        Instance = this;
    }

    protected override void Start() => StartCoroutine(Deactivate());

    private System.Collections.IEnumerator Deactivate()
    {
        var seconds = showTime;
        yield return new WaitForSecondsRealtime(seconds);
        gameObject.SetActive(false);
        DeactivateAction?.Invoke();
    }
}
