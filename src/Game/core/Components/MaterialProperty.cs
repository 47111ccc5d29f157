using Engine.Core;
using Engine.Rendering;

namespace Game.Core.Components;

/// <summary>A list of materials kept on a scene object.</summary>
public class MaterialProperty : Behaviour
{
    public List<Material> Materials = new();
}
