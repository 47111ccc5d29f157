using Engine.Diagnostics;

namespace Engine.UI;

/// <summary>An event without arguments; a listener that throws is logged and the others still run.</summary>
[Serializable]
public class UIEvent : UIEventBase<Action>
{
    public void Invoke()
    {
        foreach (var listener in Listeners())
        {
            try { listener(); }
            catch (Exception e) when (!Engine.Core.GameHost.RethrowExceptions) { Log.Exception(e, "UI event listener"); }
        }
    }
}
