using System.Numerics;

namespace Engine.Core;

/// <summary>
/// Base of everything the engine owns: game objects, components and assets. A destroyed object stays a valid
/// reference but reads as none through <see cref="IsDestroyed"/> and <see cref="Alive"/>.
/// </summary>
public abstract class EngineObject
{
    private static int s_nextId;
    private int _id = ++s_nextId;
    private string _name = "";

    internal bool _destroyed;

    public virtual string name
    {
        get => _name;
        set => _name = value ?? "";
    }

    public int GetInstanceID() => _id;

    public bool IsDestroyed => _destroyed;
    public bool IsAlive => !_destroyed;

    /// <summary>False for null and for destroyed objects.</summary>
    public static bool Alive(EngineObject? obj) => obj is not null && !obj._destroyed;

    /// <summary>Destroys the object at the end of the frame (a game object with its children). Harmless when repeated.</summary>
    public static void Destroy(EngineObject? obj) => Runtime.RequestDestroy(obj);

    /// <summary>Destroys the object once <paramref name="delay"/> seconds of game time have passed.</summary>
    public static void Destroy(EngineObject? obj, float delay) => Runtime.RequestDestroy(obj, delay);

    /// <summary>Keeps a root object (and its children) alive across single scene loads.</summary>
    public static void DontDestroyOnLoad(EngineObject? obj) => SceneManager.MoveToPersistent(obj);

    /// <summary>
    /// Copies a game object hierarchy (or the hierarchy of a component's object, returning the copied component).
    /// References inside the copied hierarchy are remapped; the copy is woken before this returns.
    /// </summary>
    public static T Instantiate<T>(T original, Transform? parent = null) where T : EngineObject =>
        Instantiator.Copy(original, parent, null, null);

    public static T Instantiate<T>(T original, Vector3 position, Quaternion rotation, Transform? parent = null)
        where T : EngineObject => Instantiator.Copy(original, parent, position, rotation);

    /// <summary>The first active component of type <typeparamref name="T"/> in the loaded scenes, depth first.</summary>
    public static T? FindObjectOfType<T>(bool includeInactive = false) where T : class =>
        SceneQueries.FindFirst<T>(includeInactive);

    /// <summary>Every component of type <typeparamref name="T"/> in the loaded scenes, depth first.</summary>
    public static T[] FindObjectsOfType<T>(bool includeInactive = false) where T : class
    {
        var list = new List<T>();
        SceneQueries.FindAll(includeInactive, list);
        return list.ToArray();
    }

    internal void AssignNewId() => _id = ++s_nextId;

    public override string ToString() => $"{name} ({GetType().Name})";
}
