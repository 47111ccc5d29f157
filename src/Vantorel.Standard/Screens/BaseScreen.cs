using Engine.Core;

namespace Vantorel.Standard.Screens;

/// <summary>
/// Base of the studio library's full-screen screens. A screen is open exactly while its object is active:
/// <see cref="Show"/> and <see cref="Hide"/> switch the object and then tell <see cref="ShowAction"/> or
/// <see cref="HideAction"/>.
/// </summary>
public abstract class BaseScreen : Behaviour
{
    /// <summary>Called by <see cref="Show"/> after the object is switched on.</summary>
    [field: NonSerialized] public Action? ShowAction { get; set; }

    /// <summary>Called by <see cref="Hide"/> after the object is switched off.</summary>
    [field: NonSerialized] public Action? HideAction { get; set; }

    /// <summary>Prepares the screen; a host calls it once, then hides the screen.</summary>
    public abstract void Init();

    public virtual void Show()
    {
        gameObject.SetActive(true);
        ShowAction?.Invoke();
    }

    public virtual void Hide()
    {
        gameObject.SetActive(false);
        HideAction?.Invoke();
    }

    /// <summary>The back key (Escape) while this screen is the top-most open one of its host.</summary>
    public abstract void OnClickBackButton();
}
