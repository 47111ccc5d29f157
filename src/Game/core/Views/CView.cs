using Game.Core.Behaviours;
namespace Game.Core.Views;

/// <summary>
/// The list of open views, bottom first, top last. Views add themselves in their creation step and leave in their
/// destruction step; the service neither opens nor closes views. A cancel is offered from the top down.
/// </summary>
public class CView : FrameworkBehaviour
{
    /// <summary>The open views in registration order (the top view last); a view registered twice is listed twice.</summary>
    [NonSerialized] public List<ViewBehaviour> viewList = new();

    /// <summary>Appends the view as the top view, also when it is listed already.</summary>
    public void Register(ViewBehaviour? view)
    {
        if (view is not null) viewList.Add(view);
    }

    /// <summary>Removes the first occurrence of the view.</summary>
    public void Release(ViewBehaviour? view)
    {
        if (view is not null) viewList.Remove(view);
    }

    /// <summary>Moves the view to the top (adding it when it was not listed).</summary>
    public void Fore(ViewBehaviour? view)
    {
        if (view is null) return;
        viewList.Remove(view);
        viewList.Add(view);
    }

    /// <summary>Whether any listed view is a pop-up, asked bottom first.</summary>
    public bool IsPopup()
    {
        for (var i = 0; i < viewList.Count; i++)
        {
            if (viewList[i].IsPopup()) return true;
        }
        return false;
    }

    /// <summary>Offers a cancel to the views from the top down; true at the first that takes it.</summary>
    public bool ONCANCEL(CancelKind kind)
    {
        for (var i = viewList.Count - 1; i >= 0; i--)
        {
            if (i >= viewList.Count) continue;
            if (viewList[i].ONCANCEL(kind)) return true;
        }
        return false;
    }
}
