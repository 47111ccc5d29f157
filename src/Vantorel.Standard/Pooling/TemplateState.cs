using Engine.Core;

namespace Vantorel.Standard.Pooling;

/// <summary>
/// Puts a pooled object back into the state of the template it was copied from: the placement and scale of every
/// object of the hierarchy, which objects are switched on and which behaviours are enabled. Objects and
/// components are paired by position; where the hierarchies differ the rest is left. Allocates nothing.
/// </summary>
internal static class TemplateState
{
    private static readonly List<Behaviour> Targets = new();
    private static readonly List<Behaviour> Sources = new();

    public static void Restore(GameObject target, GameObject template)
    {
        var t = target.transform;
        var s = template.transform;
        // Only what differs is set: each change marks the whole hierarchy below as moved.
        if (t.position != s.position) t.position = s.position;
        if (t.rotation != s.rotation) t.rotation = s.rotation;
        if (t.localScale != s.localScale) t.localScale = s.localScale;
        RestoreBehaviours(target, template);
        RestoreChildren(t, s);
    }

    private static void RestoreChildren(Transform target, Transform source)
    {
        var n = Math.Min(target.childCount, source.childCount);
        for (var i = 0; i < n; i++)
        {
            var t = target.GetChild(i);
            var s = source.GetChild(i);
            if (t.localPosition != s.localPosition) t.localPosition = s.localPosition;
            if (t.localRotation != s.localRotation) t.localRotation = s.localRotation;
            if (t.localScale != s.localScale) t.localScale = s.localScale;
            t.gameObject.SetActive(s.gameObject.activeSelf);
            RestoreBehaviours(t.gameObject, s.gameObject);
            RestoreChildren(t, s);
        }
    }

    private static void RestoreBehaviours(GameObject target, GameObject source)
    {
        target.GetComponents(Targets);
        source.GetComponents(Sources);
        var n = Math.Min(Targets.Count, Sources.Count);
        for (var i = 0; i < n; i++)
        {
            if (Targets[i].GetType() == Sources[i].GetType()) Targets[i].enabled = Sources[i].enabled;
        }
        Targets.Clear();
        Sources.Clear();
    }
}
