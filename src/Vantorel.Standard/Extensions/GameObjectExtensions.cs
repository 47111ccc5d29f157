using Engine.Core;

namespace Vantorel.Standard.Extensions;

public static class GameObjectExtensions
{
    /// <summary>Sets the layer of <paramref name="parent"/> and, with <paramref name="includeChildren"/>, of every
    /// object below it, inactive ones included.</summary>
    public static void SetLayer(this GameObject parent, int layer, bool includeChildren)
    {
        parent.layer = layer;
        if (!includeChildren) return;
        var transform = parent.transform;
        for (var i = 0; i < transform.childCount; i++) transform.GetChild(i).gameObject.SetLayer(layer, true);
    }
}
