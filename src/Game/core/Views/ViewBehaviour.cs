using Engine.Core;
using Game.Core.Behaviours;
using Game.Core.Startup;
using Game.Toolkit.Buttons;

namespace Game.Core.Views;

/// <summary>
/// Base of every full-screen view and pop-up. A view registers with the view service in its creation step, a
/// cancel closes it when it has a close button, closing destroys its object, and its destruction step takes it
/// off the service. Overrides of the creation and destruction steps call these.
/// </summary>
public class ViewBehaviour : FrameworkBehaviour
{
    private float fOpenTime;
    [NonSerialized] private RectTransform? viewRect;
    [NonSerialized] private ButtonClose? closeButton;

    /// <summary>
    /// Creation step. The first run takes the framework caches, the view's rect transform, its close button and the
    /// opening time; every run (a second one too) registers the view as the top view. Without an application object
    /// or view service the view stays unlisted.
    /// </summary>
    protected override void Awake()
    {
        if (!EngineObject.Alive(m_transform))
        {
            base.Awake();
            viewRect = m_transform as RectTransform;
            closeButton = FindCloseButton(m_gameObject!);
            fOpenTime = Time.time;
        }
        var service = ViewService();
        service?.Register(this);
    }

    /// <summary>Destruction step: leaves the view service while the application object still exists.</summary>
    protected override void OnDestroy() => ViewService()?.Release(this);

    /// <summary>True when the view has a close button.</summary>
    public virtual bool IsPopup() => EngineObject.Alive(closeButton);

    /// <summary>With a close button the view closes itself and takes the cancel; without one the cancel passes on.</summary>
    public virtual bool ONCANCEL(CancelKind kind)
    {
        if (!EngineObject.Alive(closeButton)) return false;
        Release();
        return true;
    }

    /// <summary>Destroys the view's object at the end of the frame.</summary>
    public virtual bool Release()
    {
        EngineObject.Destroy(gameObject);
        return true;
    }

    /// <summary>Makes this the top view and draws it over its siblings.</summary>
    public void Fore()
    {
        ViewService()?.Fore(this);
        transform.SetAsLastSibling();
    }

    /// <summary>The view's rect transform, or null when it has a plain transform.</summary>
    public RectTransform? _RectTransform => viewRect;

    /// <summary>Seconds of game time since the view opened.</summary>
    public float Since() => Time.time - fOpenTime;

    /// <summary>The close button found at the creation step, or null.</summary>
    public ButtonClose? Close() => closeButton;

    // The first active close button on the view's object or below it (own object first, then depth first).
    private static ButtonClose? FindCloseButton(GameObject view) => ActiveLookup.InChildren<ButtonClose>(view);

    private static CView? ViewService()
    {
        if (!ApplicationBehaviourBase.IsStartup()) return null;
        var service = ApplicationBehaviourBase.This!.View;
        return EngineObject.Alive(service) ? service : null;
    }
}
