using Engine.Core;
using Engine.Rendering;

namespace Game.Core.Components;

/// <summary>Remembers one material of its object (a graphic's own look before it is greyed).</summary>
public class DefaultMaterial : Behaviour
{
    private Material? m_material;

    public Material? Get() => m_material;

    public void Set(Material? material) => m_material = material;
}
