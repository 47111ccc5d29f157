/*
 * Measures one headless frame of a canvas with 100 children that carry interface animations or
 * translate behaviours, or with no children, as Kind selects. Setup builds the scene once per Kind
 * and warms it up; each Frame call then advances that same host, so animation time adds up across
 * invocations until Cleanup stops it.
 */
using System.Numerics;
using BenchmarkDotNet.Attributes;
using Engine.Core;
using Engine.Rendering;
using Engine.UI;
using Game.Toolkit.Motion;
using Vantorel.Standard.Animation;

namespace Bench.Animation;

/// <summary>
/// One headless frame with 100 running interface animations (a quarter each of moves, scales, spins and fades,
/// set never to end), against 100 running plain translate behaviours and an empty frame. The animations' frame
/// steps should allocate nothing.
/// </summary>
[MemoryDiagnoser]
public class InterfaceAnimationFrameBenchmark
{
    private const int Count = 100;
    /// <summary>
    /// Must outlast all invocations together, since an animation that ended would leave later
    /// frames with less work.
    /// </summary>
    private const float Endless = 1e9f;
    private GameHost _host = null!;

    [Params("None", "UIAnimation", "Translate")]
    public string Kind { get; set; } = "None";

    [GlobalSetup]
    public void Setup()
    {
        _host = HeadlessBench.Start();
        var canvas = new GameObject("Canvas", typeof(RectTransform));
        canvas.AddComponent<Canvas>();
        for (var i = 0; i < Count; i++) Add(canvas.transform, i);
        // Runs the first frames here, so that their one-off work stays out of the measurement.
        for (var i = 0; i < 3; i++) _host.RunFrame();
    }

    private void Add(Transform canvas, int i)
    {
        if (Kind == "None") return;
        var go = new GameObject("element" + i, typeof(RectTransform));
        go.transform.SetParent(canvas, false);
        go.AddComponent<Image>().color = Color.white;
        if (Kind == "Translate")
        {
            go.AddComponent<TranslateBehaviour>().ON(new Vector3(i, 100f, 0f), Endless, 2f);
            return;
        }
        // The remainder gives 25 of each kind: 0, 4, ... 96 move, 1, 5, ... 97 scale.
        UIAnimation animation = (i % 4) switch
        {
            0 => go.AddComponent<UIMoveAnimation>(),
            1 => go.AddComponent<UIScaleAnimation>(),
            2 => go.AddComponent<UIRotateAnimation>(),
            _ => go.AddComponent<UIFadeAnimation>(),
        };
        animation.animTime = Endless;
        // The fade has no case because only its duration is set.
        switch (animation)
        {
            case UIMoveAnimation move: move.deltaPos = new Vector2(100f, 0f); move.animCurve = AnimationCurve.EaseInOut(0f, 0f, 1f, 1f); break;
            case UIScaleAnimation scale: scale.deltaScale = new Vector3(0.5f); break;
            case UIRotateAnimation rotate: rotate.rotateSpeed = 90f; break;
        }
        animation.StartAnimation();
    }

    [GlobalCleanup]
    public void Cleanup()
    {
        HeadlessBench.Stop(_host);
    }

    [Benchmark]
    public void Frame() => _host.RunFrame();
}
