using Engine.Core;
using Engine.Diagnostics;
using Engine.UI;
using Vantorel.Standard.Layout;

namespace Vantorel.Standard.Screens;

/// <summary>
/// A screen host: at its creation it copies every template of <see cref="screenPrefabs"/> under itself, fits each
/// copy over the whole host, records it by the name of its screen class and leaves all screens switched on (a
/// caller runs <see cref="Init"/> when they should prepare themselves and hide). The back key goes to the open
/// screen that comes last in template order.
/// </summary>
public abstract class BaseUI : Behaviour
{
    /// <summary>Screen templates, in order; each carries a <see cref="BaseScreen"/> on its root.</summary>
    public List<GameObject> screenPrefabs = new();

    /// <summary>The created screens, in template order.</summary>
    [NonSerialized] protected readonly List<BaseScreen> screens = new();

    /// <summary>Each created screen under its class name; a later screen of a class replaces an earlier one here.</summary>
    [NonSerialized] protected readonly Dictionary<string, BaseScreen> screenList = new(StringComparer.Ordinal);

    /// <summary>The host's own canvas.</summary>
    [field: NonSerialized] public Canvas? Canvas { get; set; }

    /// <summary>The created screens, in template order.</summary>
    public IReadOnlyList<BaseScreen> Screens => screens;

    protected override void Awake()
    {
        Canvas = GetComponent<Canvas>();
        foreach (var template in screenPrefabs)
        {
            if (!EngineObject.Alive(template)) continue;
            var copy = InstantiateScreen(template);
            var screen = copy.GetComponent<BaseScreen>();
            if (screen is null)
            {
                Log.Error($"BaseUI '{name}': template '{template.name}' carries no screen; its copy is left unused");
                continue;
            }
            copy.name = copy.name.Replace("(Clone)", "", StringComparison.Ordinal);
            screens.Add(screen);
            screenList[screen.GetType().Name] = screen;
        }
        SetScreensActive(true);
    }

    /// <summary>Copies a template under the host, fitted over its whole rectangle; answers the copy.</summary>
    public GameObject InstantiateScreen(GameObject template)
    {
        var copy = Instantiate(template, transform);
        if (copy.transform is RectTransform rt) rt.SetFullScreen();
        return copy;
    }

    public void SetScreensActive(bool active)
    {
        foreach (var screen in screens) screen.gameObject.SetActive(active);
    }

    /// <summary>Lets every screen prepare itself, in order, and hides it.</summary>
    public void Init()
    {
        foreach (var screen in screens)
        {
            screen.Init();
            screen.gameObject.SetActive(false);
        }
    }

    /// <summary>The screen of class <typeparamref name="T"/>; null, with an error line, when the host has none.</summary>
    public T? GetScreen<T>() where T : BaseScreen
    {
        if (screenList.TryGetValue(typeof(T).Name, out var screen) && screen is T typed) return typed;
        Log.Error($"BaseUI '{name}': no screen of class {typeof(T).Name}");
        return null;
    }

    /// <summary>Shows the screen of class <typeparamref name="T"/> through its own <see cref="BaseScreen.Show"/>.</summary>
    public void ShowScreen<T>() where T : BaseScreen => GetScreen<T>()?.Show();

    /// <summary>Gives the back key to the last open screen in template order; the others get nothing.</summary>
    public virtual void OnClickBackButton()
    {
        for (var i = screens.Count - 1; i >= 0; i--)
        {
            var screen = screens[i];
            if (!EngineObject.Alive(screen) || !screen.gameObject.activeInHierarchy) continue;
            screen.OnClickBackButton();
            return;
        }
    }
}
