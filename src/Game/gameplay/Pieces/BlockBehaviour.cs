using System.Numerics;
using Engine.Core;
using Engine.Diagnostics;
using Engine.Rendering;
using Game.Core.Behaviours;
using Game.Gameplay.Effects;

namespace Game.Gameplay.Pieces;

/// <summary>A breakable block: breaking it shows the break effect half a unit above its pivot and removes it.</summary>
public class BlockBehaviour : TransformBehaviour
{
    public const string BrokenEffect = "Effects/BlockBroken";

    /// <summary>The block's renderer; the first one on the object or its children when left empty.</summary>
    public Renderer? m_renderer;

    protected override void Awake()
    {
        base.Awake();
        if (!EngineObject.Alive(m_renderer)) m_renderer = GetComponentInChildren<Renderer>(true);
    }

    /// <summary>Breaks the block: the effect at <see cref="GetCenterPosition"/>, then the block's object goes.</summary>
    public void Destruction()
    {
        if (Log.IsEnabled(LogLevel.Debug)) Log.Debug($"Block '{name}' broken");
        ObjectFactory.Create(GetCenterPosition(), BrokenEffect);
        EngineObject.Destroy(gameObject);
    }

    public Vector3 GetCenterPosition() => transform.position + new Vector3(0f, 0.5f, 0f);

    public Vector3 GetPosition() => transform.position;

    /// <summary>The colour of the renderer's material (the renderer's own colour without a material; white without a renderer).</summary>
    public Engine.Rendering.Color Color()
    {
        if (!EngineObject.Alive(m_renderer)) return Engine.Rendering.Color.white;
        var material = m_renderer!.material;
        return EngineObject.Alive(material) ? material!.color : m_renderer.color;
    }
}
