using System.Numerics;
using BenchmarkDotNet.Attributes;
using Engine.Core;
using Engine.Rendering;
using Engine.UI;
using Game.Gameplay.Obstacles;
using Game.Toolkit.Fade;
using Game.Toolkit.Motion;
using Game.Toolkit.Tracking;

namespace Bench.Toolkit;

/// <summary>
/// One headless frame with 100 running fades, 100 running turns or 100 trackers following their targets, against
/// a frame with none of them. Fades and turns are set up never to end, so every measured frame runs their step.
/// The per-frame steps should allocate nothing.
/// </summary>
[MemoryDiagnoser]
public class ToolkitFrameBenchmark
{
    private const int Count = 100;
    private GameHost _host = null!;

    [Params("None", "Fade", "Rotation", "Tracking")]
    public string Kind { get; set; } = "None";

    [GlobalSetup]
    public void Setup()
    {
        _host = HeadlessBench.Start();
        for (var i = 0; i < Count; i++) Add(i);
        for (var i = 0; i < 3; i++) _host.RunFrame();
    }

    private void Add(int i)
    {
        switch (Kind)
        {
            case "Fade":
            {
                var go = new GameObject("faded" + i, typeof(RectTransform));
                go.AddComponent<Image>().color = new Color(1f, 1f, 1f, 0.8f);
                go.SetActive(false);
                var fade = go.AddComponent<FadeBehaviour>();
                fade.AutoStart = true;
                fade.fSpeed = 1e-9f;
                go.SetActive(true);
                return;
            }
            case "Rotation":
                new GameObject("turned" + i).AddComponent<QuaternionBehaviour>().ON(QuaternionUtil.Euler(0f, 0f, 90f), 1e9f);
                return;
            case "Tracking":
            {
                var target = new GameObject("target" + i).transform;
                target.position = new Vector3(i, -i, 0f);
                new GameObject("tracker" + i).AddComponent<TrackingBehaviour>().m_target = target;
                return;
            }
        }
    }

    [GlobalCleanup]
    public void Cleanup()
    {
        HeadlessBench.Stop(_host);
    }

    [Benchmark]
    public void Frame() => _host.RunFrame();
}
