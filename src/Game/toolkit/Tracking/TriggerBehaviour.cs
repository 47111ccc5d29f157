using Engine.Core;
using Engine.Diagnostics;
using Game.Core.Behaviours;

namespace Game.Toolkit.Tracking;

/// <summary>A hook that takes another object's transform and answers whether it handled it; subclasses override it.</summary>
public class TriggerBehaviour : TransformBehaviour
{
    /// <summary>The base logs the transform and answers true; false and no line without one.</summary>
    public virtual bool OnTrigger(Transform? other)
    {
        if (other is null) return false;
        Log.Info(other.ToString());
        return true;
    }
}
