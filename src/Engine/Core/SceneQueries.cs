/*
 * Walks the scenes in SceneManager.SearchOrder and asks each root for matches in its tree; the
 * single finds stop at the first hit and return null without one. Templates are not found, since
 * their store is not in that order. The root lists are walked live, so a match callback must not
 * add or remove roots.
 */
namespace Engine.Core;

/// <summary>Searches of the loaded scenes (and the objects kept across loads), depth first in root order.</summary>
internal static class SceneQueries
{
    internal static T? FindFirst<T>(bool includeInactive) where T : class
    {
        foreach (var scene in SceneManager.SearchOrder())
        {
            foreach (var root in scene._roots)
            {
                var found = root.GetComponentInChildren<T>(includeInactive);
                if (found is not null) return found;
            }
        }
        return null;
    }

    internal static void FindAll<T>(bool includeInactive, List<T> results) where T : class
    {
        // Each root's matches are gathered here and then appended, so results keeps what it
        // already held.
        var part = new List<T>();
        foreach (var scene in SceneManager.SearchOrder())
        {
            foreach (var root in scene._roots)
            {
                root.GetComponentsInChildren(includeInactive, part);
                results.AddRange(part);
            }
        }
    }

    internal static GameObject? FindObject(Func<GameObject, bool> match)
    {
        foreach (var scene in SceneManager.SearchOrder())
        {
            foreach (var root in scene._roots)
            {
                var found = FindIn(root, match);
                if (found is not null) return found;
            }
        }
        return null;
    }

    private static GameObject? FindIn(GameObject go, Func<GameObject, bool> match)
    {
        // An inactive object hides its whole subtree: its children are not tested either.
        if (!go._activeInHierarchy) return null;
        if (match(go)) return go;
        foreach (var child in go._transform._children)
        {
            var found = FindIn(child._gameObject!, match);
            if (found is not null) return found;
        }
        return null;
    }
}
