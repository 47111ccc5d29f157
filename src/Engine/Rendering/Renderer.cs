using Engine.Core;

namespace Engine.Rendering;

/// <summary>
/// Base of everything drawn in the world. Enabled renderers on active objects are drawn by every camera whose
/// culling mask has their object's layer, sorted by <see cref="sortingOrder"/>, then farthest first.
/// Subclasses that override OnEnable/OnDisable must call the base.
/// </summary>
public abstract class Renderer : Behaviour
{
    private static readonly List<Renderer> Enabled = new();
    private static long _nextSequence;

    // Place in the enabled list, -1 while not in it: enabling and disabling cost the same however many renderers
    // are enabled. The list's order is free (sorting ends on the enabling order), so a removal swaps in the last.
    [NonSerialized]
    private int _enabledIndex = -1;

    public Color color { get; set; } = Color.white;

    /// <summary>Higher orders draw on top of lower ones, whatever the depth.</summary>
    public int sortingOrder { get; set; }

    public Material? material { get; set; }

    /// <summary>View depth in the camera being drawn (sorting key).</summary>
    internal float sortDepth { get; set; }

    /// <summary>Enabling order, the last tie-break of sorting (stable draw order).</summary>
    internal long sequence { get; private set; }

    internal static List<Renderer> EnabledRenderers => Enabled;

    /// <summary>Colour after the material.</summary>
    protected Color ShadedColor => Material.Apply(material, color);

    protected bool IsGrey => material is not null && EngineObject.Alive(material) && material.kind == MaterialKind.Grey;

    /// <summary>Draws into the current camera pass.</summary>
    internal abstract void Draw(RenderContext context);

    protected internal override void OnEnable()
    {
        if (_enabledIndex >= 0) return;
        sequence = ++_nextSequence;
        _enabledIndex = Enabled.Count;
        Enabled.Add(this);
    }

    protected internal override void OnDisable() => Unlist();

    protected internal override void OnDestroy() => Unlist();

    internal static void ResetStatics()
    {
        foreach (var r in Enabled) r._enabledIndex = -1;
        Enabled.Clear();
        _nextSequence = 0;
    }

    private void Unlist()
    {
        var index = _enabledIndex;
        if (index < 0) return;
        _enabledIndex = -1;
        var last = Enabled.Count - 1;
        if (index != last)
        {
            var moved = Enabled[last];
            Enabled[index] = moved;
            moved._enabledIndex = index;
        }
        Enabled.RemoveAt(last);
    }
}
