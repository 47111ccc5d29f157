/*
 * Verifies that the periphery templates, once registered, yield working objects: the object pool,
 * the character atlas, the goal flag and two collision sensors. The managers are usable straight
 * after instantiation, through their static instances. The sensors come last because they have to
 * find pieces of the goal flag, and they report after a frame has run.
 */
using System.Numerics;
using Engine.Core;
using Engine.Physics.Physics3D;
using Engine.Testing;
using Vantorel.Standard.Atlas;
using Vantorel.Standard.Collision;
using Vantorel.Standard.Pooling;
using Vantorel.Standard.Props;
using Vantorel.Standard.Templates;

namespace Vantorel.Standard.Tests.Templates;

public class PeripheryTemplatesTests : IDisposable
{
    private readonly TestHost _host = new();

    public void Dispose() => _host.Dispose();

    [Fact]
    public void The_registered_templates_make_working_managers_sensors_and_a_goal_flag()
    {
        PeripheryTemplates.Register();

        var pool = EngineObject.Instantiate(Resources.Load<GameObject>(PeripheryTemplates.ObjectManagerPath)!);
        var atlas = EngineObject.Instantiate(Resources.Load<GameObject>(CharacterAtlasTemplate.Path)!);
        var flag = EngineObject.Instantiate(Resources.Load<GameObject>(GoalFlagTemplate.Path)!).GetComponent<GoalFlag>()!;

        Assert.Same(pool.GetComponent<ObjectManager>(), ObjectManager.Instance);
        var spark = new GameObject("Spark");
        // A pulled object sits two levels below the pool, inside a holder that is a child of the
        // pool's root.
        Assert.Same(pool.transform, ObjectManager.Pull(spark)!.transform.parent!.parent);
        Assert.Same(atlas.GetComponent<SpriteAtlasManager>(), SpriteAtlasManager.Instance);
        // Characters are numbered from 1, so the loop includes CharacterCount itself.
        for (var i = 1; i <= CharacterAtlasTemplate.CharacterCount; i++) Assert.NotNull(SpriteAtlasManager.Instance!.GetCharacterPreview(i));
        Assert.Equal(GoalFlagTemplate.Columns * GoalFlagTemplate.Rows, flag.Blocks.Count);
        Assert.Equal(2, flag.Pillars.Count);

        // The sensors find the goal flag's pieces once given their layer.
        var detector = EngineObject.Instantiate(Resources.Load<GameObject>(PeripheryTemplates.CollisionDetectorPath)!).GetComponent<CollisionDetector>()!;
        detector.transform.position = new Vector3(0f, GoalFlagTemplate.PillarHeight, 0f);
        detector.layerMask = Physics3D.AllLayers;
        var ray = EngineObject.Instantiate(Resources.Load<GameObject>(PeripheryTemplates.RaycasterPath)!).GetComponent<Raycaster>()!;
        // The ray starts 0.4 above the pillar height so that it has a distance to cover before it
        // meets the flag.
        ray.transform.position = new Vector3(0f, GoalFlagTemplate.PillarHeight + 0.4f, 0f);
        ray.mask = Physics3D.AllLayers;
        // Position and mask are set before this frame, since it is the one in which both sensors
        // look for colliders.
        _host.RunFrames(1);
        Assert.True(detector.detectPlayer);
        Assert.NotNull(ray.Results[0].collider);
    }
}
