using Engine.Core;
using Engine.Rendering;
using Game.Core.Assets;

namespace Game.Toolkit.Buttons;

/// <summary>The grey interface material of greyed buttons, by its resource path; copies keep its name.</summary>
public static class GrayMaterial
{
    public const string Name = "UI - Gray Default";

    /// <summary>The grey material, or null when the resource is missing or not a material.</summary>
    public static Material? Load() => Resources.Load<Material>(ResourcePaths.UIGrayDefault);
}
