using System.Numerics;
using Engine.Core;
using Engine.Testing;
using Engine.Testing.UI;

namespace Vantorel.Standard.Tests.Animation;

/// <summary>A headless host with one canvas; elements are added to it with their animation components.</summary>
public sealed class AnimationScene : IDisposable
{
    public AnimationScene()
    {
        Canvas = SceneKit.Canvas().transform;
        Host.RunFrames(1);
    }

    public TestHost Host { get; } = new();

    public Transform Canvas { get; }

    /// <summary>An element at <paramref name="position"/> carrying a new <typeparamref name="T"/>, set up by <paramref name="setup"/>.</summary>
    public T Add<T>(Vector2 position, Action<T>? setup = null) where T : Behaviour
    {
        var element = SceneKit.Element(Canvas, typeof(T).Name, position, new Vector2(100f, 100f));
        var component = element.gameObject.AddComponent<T>();
        setup?.Invoke(component);
        return component;
    }

    /// <summary>Runs frames, recording <paramref name="read"/> after each.</summary>
    public List<TValue> Record<TValue>(int frames, Func<TValue> read)
    {
        var values = new List<TValue>();
        for (var i = 0; i < frames; i++)
        {
            Host.RunFrames(1);
            values.Add(read());
        }
        return values;
    }

    public void Dispose() => Host.Dispose();
}
