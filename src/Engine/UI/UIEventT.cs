using Engine.Diagnostics;

namespace Engine.UI;

/// <summary>An event with one argument; a listener that throws is logged and the others still run.</summary>
[Serializable]
public class UIEvent<T> : UIEventBase<Action<T>>
{
    public void Invoke(T argument)
    {
        foreach (var listener in Listeners())
        {
            try { listener(argument); }
            catch (Exception e) when (!Engine.Core.GameHost.RethrowExceptions) { Log.Exception(e, "UI event listener"); }
        }
    }
}
