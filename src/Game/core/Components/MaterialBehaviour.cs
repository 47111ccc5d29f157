using Engine.Core;
using Engine.Rendering;

namespace Game.Core.Components;

/// <summary>A material with a remembered default colour; <see cref="Set"/> gives the material a main colour.</summary>
public class MaterialBehaviour : Behaviour
{
    public Color defaultColor;
    public Material? material;

    public Color GetDefaultColor() => defaultColor;

    /// <summary>Sets the material's main colour; nothing without a material.</summary>
    public void Set(Color color)
    {
        if (EngineObject.Alive(material)) material!.color = color;
    }
}
