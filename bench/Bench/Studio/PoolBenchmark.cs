using System.Numerics;
using BenchmarkDotNet.Attributes;
using Engine.Core;
using Engine.Rendering;
using Engine.Testing;
using Vantorel.Standard.Pooling;

namespace Bench.Studio;

/// <summary>
/// Taking objects from the studio pool and giving them back, against copying the same template and destroying
/// the copies. Each invocation handles a burst of <see cref="Burst"/> objects and then runs one headless frame
/// (which carries out the deferred destroys); figures are per object. The template is a small effect: a root
/// with a per-frame behaviour and two drawn children.
/// </summary>
[MemoryDiagnoser]
public class PoolBenchmark
{
    public const int Burst = 100;

    private readonly GameObject[] _objects = new GameObject[Burst];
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
        // Fill the pool and warm every path, so the measured loop sees the steady state.
        PullActivatePush();
        PullPush();
        InstantiateDestroy();
    }

    [GlobalCleanup]
    public void Cleanup() => _host?.Dispose();

    /// <summary>The frame each burst runs, alone: its share of the figures below.</summary>
    [Benchmark(OperationsPerInvoke = Burst)]
    public void FrameShare() => _host!.RunFrames(1);

    [Benchmark(Baseline = true, OperationsPerInvoke = Burst)]
    public void InstantiateDestroy()
    {
        for (var i = 0; i < Burst; i++) _objects[i] = EngineObject.Instantiate(_template!);
        for (var i = 0; i < Burst; i++) EngineObject.Destroy(_objects[i]);
        _host!.RunFrames(1);
    }

    [Benchmark(OperationsPerInvoke = Burst)]
    public void PullActivatePush()
    {
        for (var i = 0; i < Burst; i++)
        {
            _objects[i] = ObjectManager.Pull(_template!)!;
            _objects[i].SetActive(true);
        }
        for (var i = 0; i < Burst; i++) ObjectManager.Push(_objects[i]);
        _host!.RunFrames(1);
    }

    [Benchmark(OperationsPerInvoke = Burst)]
    public void PullPush()
    {
        for (var i = 0; i < Burst; i++) _objects[i] = ObjectManager.Pull(_template!)!;
        for (var i = 0; i < Burst; i++) ObjectManager.Push(_objects[i]);
        _host!.RunFrames(1);
    }
}
