using System.Numerics;
using BenchmarkDotNet.Attributes;
using Engine.Core;
using Engine.Rendering;
using Engine.Testing;
using Vantorel.Standard.Pooling;

namespace Bench.Studio;

/// <summary>
/// Taking an object from the studio pool and giving it back, against copying the same template and destroying
/// the copy (the end-of-frame destroy run at once). The template is a small effect: a root with a behaviour and
/// two drawn children.
/// </summary>
[MemoryDiagnoser]
public class PoolBenchmark
{
    private TestHost? _host;
    private GameObject? _template;

    [GlobalSetup]
    public void Setup()
    {
        _host = new TestHost(rethrowExceptions: true);
        new GameObject("Managers").AddComponent<ObjectManager>();
        Resources.Register("Bench/Spark", () =>
        {
            var root = new GameObject("Spark");
            root.AddComponent<CountingBehaviour>();
            for (var i = 0; i < 2; i++)
            {
                var part = new GameObject($"Part{i}");
                part.transform.SetParent(root.transform, false);
                part.transform.localPosition = new Vector3(i * 0.2f, 0f, 0f);
                part.AddComponent<ShapeRenderer>().shape = ShapeKind.Circle;
            }
            return root;
        });
        _template = Resources.Load<GameObject>("Bench/Spark")!;
        // Warm the pool and the paths so the measured loop sees the steady state.
        for (var i = 0; i < 4; i++) PullActivatePush();
    }

    [GlobalCleanup]
    public void Cleanup() => _host?.Dispose();

    [Benchmark(Baseline = true)]
    public void InstantiateDestroy()
    {
        var copy = EngineObject.Instantiate(_template!);
        EngineObject.Destroy(copy);
        Runtime.ProcessDestroys();
    }

    [Benchmark]
    public void PullActivatePush()
    {
        var taken = ObjectManager.Pull(_template!)!;
        taken.SetActive(true);
        ObjectManager.Push(taken);
    }

    [Benchmark]
    public void PullPush() => ObjectManager.Push(ObjectManager.Pull(_template!)!);
}
