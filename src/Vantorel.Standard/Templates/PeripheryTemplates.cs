using System.Numerics;
using Engine.Core;
using Vantorel.Standard.Atlas;
using Vantorel.Standard.Collision;
using Vantorel.Standard.Pooling;
using Vantorel.Standard.Props;

namespace Vantorel.Standard.Templates;

/// <summary>
/// Registers the templates of the object pool, the sprite atlases, the goal flag and the two sensors (a unit box
/// detector and a short downward ray; a game sets their layers on the copy).
/// </summary>
public static class PeripheryTemplates
{
    public const string ObjectManagerPath = "Vantorel/ObjectManager";
    public const string CollisionDetectorPath = "Vantorel/CollisionDetector";
    public const string RaycasterPath = "Vantorel/Raycaster";

    public static void Register()
    {
        Resources.Register(ObjectManagerPath, static () => new GameObject("ObjectManager", typeof(ObjectManager)));
        Resources.Register(CollisionDetectorPath, static () =>
        {
            var go = new GameObject("CollisionDetector");
            go.AddComponent<CollisionDetector>().size = Vector3.One;
            return go;
        });
        Resources.Register(RaycasterPath, static () => new GameObject("Raycaster", typeof(Raycaster)));
        CharacterAtlasTemplate.Register();
        GoalFlagTemplate.Register();
    }
}
