using System.Numerics;
using Engine.Core;
using Game.Screens.Toolbox;

namespace Game.Gameplay.Effects;

/// <summary>Creates scene objects from resource templates: one-shot effects such as a breaking block's.</summary>
public static class ObjectFactory
{
    /// <summary>Copies the template at <paramref name="path"/> at the scene root and moves it to <paramref name="position"/>; null without one.</summary>
    public static Transform? Create(Vector3 position, string? path)
    {
        if (!Utility.IsText(path)) return null;
        var copy = CopyTemplate(null, Resources.Load(path!) as GameObject);
        if (copy is not null) copy.position = position;
        return copy;
    }

    /// <summary>A copy of the template under the parent (the scene root when null) with the template's own local placement.</summary>
    public static Transform? CopyTemplate(Transform? parent, GameObject? template) =>
        EngineObject.Alive(template) ? Utility.Instantiate(parent, template) : null;
}
