using System.Numerics;
using BenchmarkDotNet.Attributes;
using Engine.Core;
using Engine.Physics.Physics3D;
using Engine.Testing;

namespace Bench.Studio;

/// <summary>
/// The 3D box, sphere and ray queries the studio's collision detector and raycaster use, over 1,000 static
/// colliders (boxes and spheres on a 10 x 10 x 10 grid, 2 units apart); each query meets a handful of them.
/// </summary>
[MemoryDiagnoser]
public class QueryBenchmark
{
    private readonly Collider?[] _found = new Collider?[8];
    private readonly RaycastHit[] _hits = new RaycastHit[8];
    private TestHost? _host;

    [GlobalSetup]
    public void Setup()
    {
        _host = new TestHost(rethrowExceptions: true);
        for (var x = 0; x < 10; x++)
        for (var y = 0; y < 10; y++)
        for (var z = 0; z < 10; z++)
        {
            var go = new GameObject($"c{x}{y}{z}") { layer = (x + y + z) % 2 };
            go.transform.position = new Vector3(x, y, z) * 2f;
            if ((x + y + z) % 3 == 0) go.AddComponent<SphereCollider>().radius = 0.6f;
            else go.AddComponent<BoxCollider>().size = Vector3.One;
        }
        _host.RunFrames(1);
    }

    [GlobalCleanup]
    public void Cleanup() => _host?.Dispose();

    [Benchmark]
    public int OverlapBox() =>
        Physics3D.OverlapBoxNonAlloc(new Vector3(9f, 9f, 9f), new Vector3(1.5f), _found, Quaternion.CreateFromYawPitchRoll(0.3f, 0.2f, 0f));

    [Benchmark]
    public int OverlapSphere() => Physics3D.OverlapSphereNonAlloc(new Vector3(9f, 9f, 9f), 1.8f, _found);

    [Benchmark]
    public int Raycast() => Physics3D.RaycastNonAlloc(new Vector3(-1f, 8f, 8f), Vector3.UnitX, _hits, 30f);
}
