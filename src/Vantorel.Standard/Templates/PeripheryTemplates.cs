using Engine.Core;
using Vantorel.Standard.Atlas;
using Vantorel.Standard.Pooling;
using Vantorel.Standard.Props;

namespace Vantorel.Standard.Templates;

/// <summary>Registers the templates of the object pool, the sprite atlases and the goal flag.</summary>
public static class PeripheryTemplates
{
    public const string ObjectManagerPath = "Vantorel/ObjectManager";

    public static void Register()
    {
        Resources.Register(ObjectManagerPath, static () => new GameObject("ObjectManager", typeof(ObjectManager)));
        CharacterAtlasTemplate.Register();
        GoalFlagTemplate.Register();
    }
}
