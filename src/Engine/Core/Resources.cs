using Engine.Diagnostics;

namespace Engine.Core;

/// <summary>
/// Assets by logical path ("Clear", "Effects/BlockBroken"). A registered builder runs once, on first load; game
/// objects it creates are kept outside every scene and never run, and <see cref="EngineObject.Instantiate{T}(T, Transform?)"/>
/// copies them. Paths are names, not file paths: rooted paths, "..", backslashes and empty names are refused.
/// </summary>
public static class Resources
{
    private static readonly Dictionary<string, Func<object?>> Builders = new(StringComparer.Ordinal);
    private static readonly Dictionary<string, object?> Built = new(StringComparer.Ordinal);

    /// <summary>Registers the builder of the asset at <paramref name="path"/>; a later registration replaces it.</summary>
    public static void Register<T>(string path, Func<T> builder) where T : class
    {
        if (!IsSafe(path, "Register")) return;
        Builders[path] = builder;
        Built.Remove(path);
    }

    /// <summary>The asset at <paramref name="path"/> as <typeparamref name="T"/>; null when missing or of another type.
    /// For a game object template, T may be a component type of its root.</summary>
    public static T? Load<T>(string path) where T : class
    {
        var asset = Load(path);
        if (asset is T t) return t;
        if (asset is GameObject go && typeof(Component).IsAssignableFrom(typeof(T))) return go.GetComponent<T>();
        return null;
    }

    public static object? Load(string path)
    {
        if (!IsSafe(path, "Load")) return null;
        if (Built.TryGetValue(path, out var asset))
        {
            if (asset is not EngineObject { IsDestroyed: true }) return asset;
            Built.Remove(path);
        }
        if (!Builders.TryGetValue(path, out var builder))
        {
            Log.Debug($"Resources.Load: nothing at '{path}'");
            return null;
        }
        try
        {
            asset = SceneManager.BuildTemplate(builder);
        }
        catch (Exception e) when (!Runtime.Rethrow)
        {
            Runtime.Report(e, null, $"building resource '{path}'");
            return null;
        }
        Built[path] = asset;
        return asset;
    }

    internal static void Reset()
    {
        Builders.Clear();
        Built.Clear();
    }

    private static bool IsSafe(string? path, string caller)
    {
        if (!LogicalNames.IsSafe(path))
        {
            Log.Warning($"Resources.{caller}: refused unsafe resource name '{path}'");
            return false;
        }
        return true;
    }
}
