using System.Collections;
using Engine.Core;
using Engine.Diagnostics;

namespace Vantorel.Standard.Pooling;

/// <summary>
/// Named pools of reusable scene objects. A pool is named after its template, every object it makes bears that
/// same name, and an object given back finds its pool by its name (one the caller renamed joins the pool of its new
/// name). Idle objects are switched off under their pool's holder, which sits under the manager's object; given
/// back to the pool that made it, an object is put back into its template's state. The first manager created is
/// <see cref="Instance"/>; a later one switches its object off.
/// </summary>
public class ObjectManager : Behaviour
{
    /// <summary>Copies made for a template's first pull: one is handed out, one stays idle.</summary>
    public const int FirstPullCount = 2;

    private static readonly Dictionary<string, InstanceSet> objectPool = new(StringComparer.Ordinal);
    private static bool s_warnedNoManager;

    static ObjectManager() => GameHost.RegisterStaticReset(() =>
    {
        Instance = null;
        objectPool.Clear();
        s_warnedNoManager = false;
    });

    /// <summary>The live manager; null before one is created.</summary>
    public static ObjectManager? Instance;

    /// <summary>The pool of that name, if there is one.</summary>
    public static bool TryGetPool(string name, out InstanceSet pool) => objectPool.TryGetValue(name, out pool!);

    protected override void Awake()
    {
        if (EngineObject.Alive(Instance) && Instance != this)
        {
            gameObject.SetActive(false);
            return;
        }
        Instance = this;
        objectPool.Clear();
    }

    protected override void OnDestroy()
    {
        if (Instance != this) return;
        // The holders go with the manager's object.
        Instance = null;
        objectPool.Clear();
    }

    /// <summary>Makes the pool of the template's name if missing, then adds <paramref name="count"/> idle copies of the template.</summary>
    public static void NewPrefab(GameObject template, int count)
    {
        if (!EngineObject.Alive(template))
        {
            Log.Warning("ObjectManager.NewPrefab: the template is missing or destroyed");
            return;
        }
        var pool = PoolOf(template.name, template);
        for (var i = 0; i < count; i++)
        {
            var copy = EngineObject.Instantiate(template);
            copy.name = pool.Name;
            var member = copy.GetComponent<PoolMember>() ?? copy.AddComponent<PoolMember>();
            member.pool = pool;
            member.idleIn = pool;
            copy.transform.SetParent(pool.Parent, true);
            pool.Instaces.Add(copy);
            copy.SetActive(false);
        }
    }

    /// <summary>
    /// Takes the oldest idle object of the template's pool, making the pool (with two copies) or a copy when
    /// needed. The object comes switched off, still under the pool's holder: the caller places and activates it.
    /// </summary>
    public static GameObject? Pull(GameObject template)
    {
        if (!EngineObject.Alive(template))
        {
            Log.Warning("ObjectManager.Pull: the template is missing or destroyed");
            return null;
        }
        if (!objectPool.TryGetValue(template.name, out var pool) || !EngineObject.Alive(pool.Parent))
        {
            NewPrefab(template, FirstPullCount);
            pool = objectPool[template.name];
        }
        var idle = pool.Instaces;
        // An idle object destroyed meanwhile (with its scene, by a caller) is dropped.
        while (idle.Count > 0 && !EngineObject.Alive(idle[0])) idle.RemoveAt(0);
        if (idle.Count == 0) NewPrefab(template, 1);
        var taken = idle[0];
        idle.RemoveAt(0);
        var member = taken.GetComponent<PoolMember>();
        if (member is not null) member.idleIn = null;
        taken.SetActive(false);
        return taken;
    }

    /// <summary>
    /// Gives an object back to the pool of its name (making an empty pool when none has that name); an object the
    /// caller renamed joins the pool of its new name. An object the pool made goes back into its template's state.
    /// An object already idle in that pool, or whose name is empty or unsafe (see <see cref="IsPoolName"/>), is
    /// refused with a warning.
    /// </summary>
    public static void Push(GameObject obj)
    {
        if (!EngineObject.Alive(obj)) return;
        if (!IsPoolName(obj.name, out var reason))
        {
            Log.Warning($"ObjectManager.Push: an object named \"{Shown(obj.name)}\" is refused: {reason}");
            return;
        }
        var member = obj.GetComponent<PoolMember>();
        var madeBy = member?.pool;
        if (madeBy is not null && !(objectPool.TryGetValue(madeBy.Name, out var registered) && registered == madeBy))
            madeBy = null; // made by a pool of an earlier manager
        var pool = madeBy is not null && madeBy.Name == obj.name ? madeBy : PoolOf(obj.name, null);
        if (member is not null && member.idleIn == pool)
        {
            Log.Warning($"ObjectManager.Push: '{obj.name}' is already idle in its pool");
            return;
        }
        // Renamed while idle: it leaves the pool of its old name, which would otherwise hand it out under the new one.
        member?.idleIn?.Instaces.Remove(obj);
        // An object that never came from a pool gets its bookkeeping on its first give-back.
        member ??= obj.AddComponent<PoolMember>();
        member.idleIn = pool;
        pool.Instaces.Add(obj);
        obj.transform.SetParent(pool.Parent, true);
        obj.SetActive(false);
        if (madeBy == pool && EngineObject.Alive(pool.Template)) TemplateState.Restore(obj, pool.Template!);
    }

    /// <summary>
    /// Whether a name can name a pool: not empty or blank, no control characters (they hide in logs) and no "/",
    /// which object look-ups read as a path, so a holder of that name could not be found by it.
    /// </summary>
    public static bool IsPoolName(string? name, out string reason)
    {
        reason = "";
        if (string.IsNullOrWhiteSpace(name)) reason = "the name is empty";
        else if (name.Any(char.IsControl)) reason = "the name holds a control character";
        else if (name.Contains('/')) reason = "the name holds \"/\"";
        return reason.Length == 0;
    }

    /// <summary>Gives the object back after <paramref name="delay"/> seconds (of real time when <paramref name="realTime"/> is set), if it still exists then.</summary>
    public static void ReservePush(GameObject obj, float delay, bool realTime)
    {
        var manager = Instance;
        if (!EngineObject.Alive(manager) || !manager!.isActiveAndEnabled)
        {
            Log.Warning($"ObjectManager.ReservePush: no active manager to wait on; '{(obj is null ? "none" : obj.name)}' is given back now");
            if (obj is not null) Push(obj);
            return;
        }
        manager.StartCoroutine(PushLater(obj, delay, realTime));
    }

    /// <summary>Gives back every object of the list in order, then empties the list.</summary>
    public static void PushList(List<GameObject> list)
    {
        foreach (var obj in list) Push(obj);
        list.Clear();
    }

    private static IEnumerator PushLater(GameObject obj, float delay, bool realTime)
    {
        yield return realTime ? new WaitForSecondsRealtime(delay) : new WaitForSeconds(delay);
        if (EngineObject.Alive(obj)) Push(obj);
    }

    private static string Shown(string? name) =>
        name is null ? "" : Uri.EscapeDataString(name.Length > 100 ? name[..100] + "..." : name);

    private static InstanceSet PoolOf(string name, GameObject? template)
    {
        if (objectPool.TryGetValue(name, out var pool) && EngineObject.Alive(pool.Parent))
        {
            if (pool.Template is null && template is not null) pool.Template = template;
            return pool;
        }
        var holder = new GameObject(name);
        if (EngineObject.Alive(Instance)) holder.transform.SetParent(Instance!.transform, true);
        else if (!s_warnedNoManager)
        {
            s_warnedNoManager = true;
            Log.Warning("ObjectManager: no manager in the scene; pool holders stand at the scene's root");
        }
        pool = new InstanceSet(name, holder.transform, template);
        objectPool[name] = pool;
        return pool;
    }
}
