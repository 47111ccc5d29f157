using Engine.Core;
using Engine.Rendering;
using Game.Core.Assets;
using Game.Toolkit.Buttons;

namespace Game.Content.Art;

/// <summary>The interface materials loaded by path: the grey look of greyed buttons.</summary>
public static class UiMaterials
{
    public static void Register() =>
        Resources.Register(ResourcePaths.UIGrayDefault, static () => new Material(GrayMaterial.Name, MaterialKind.Grey));
}
