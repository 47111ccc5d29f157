using Engine.Core;
using Engine.Rendering;
using Engine.UI;
using Game.Core.Behaviours;

namespace Game.Toolkit.Images;

/// <summary>An interface object drawn by any graphic (image or text): reads and sets its opacity.</summary>
public class GraphicBehaviour : RectTransformBehaviour
{
    [NonSerialized] protected Graphic? graphic;

    /// <summary>Creation step, once: the rect transform and the first graphic on the object or below it.</summary>
    protected override void Awake()
    {
        if (EngineObject.Alive(m_transform)) return;
        base.Awake();
        graphic = GetComponentInChildren<Graphic>();
    }

    /// <summary>The graphic; runs the (most derived) creation step first when the object has not woken yet.</summary>
    public Graphic? Graphic()
    {
        if (!EngineObject.Alive(m_transform)) Awake();
        return EngineObject.Alive(graphic) ? graphic : null;
    }

    /// <summary>Sets the graphic's alpha, raised to 0 when negative (no upper bound); nothing without a graphic.</summary>
    public void Alpha(float alpha)
    {
        var g = Graphic();
        if (g is null) return;
        var c = g.color;
        g.color = new Color(c.r, c.g, c.b, MathF.Max(alpha, 0f));
    }

    /// <summary>The alpha of the graphic's colour; 0 without a graphic.</summary>
    public float Alpha()
    {
        var g = Graphic();
        return g is null ? 0f : g.color.a;
    }
}
