using Game.Core.Behaviours;
namespace Game.Core.Views;

/// <summary>The last stop of a cancel that no view took: it declines every cancel, so such a cancel is dropped.</summary>
public class BrowserBehaviour : FrameworkBehaviour
{
    public virtual bool ONCANCEL(CancelKind kind) => false;
}
