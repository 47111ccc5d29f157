/*
 * Checks small components that act on their own object: two timers that destroy it or switch it
 * off, one that removes it at run time, and one that colours a material. The timer tests share one
 * table of timings and a builder that makes the object inactive, sets the delay and then activates
 * it. Time passes only by running frames, 60 to the second.
 */
using Engine.Core;
using Engine.Rendering;
using Game.Core.Components;
using Game.Tests.Fixtures;

namespace Game.Tests.Core;

public class SmallComponentTests : IDisposable
{
    private readonly GameTestHost _host = new();

    public void Dispose() => _host.Dispose();

    private static GameObject Timed<T>(float delay, float? particleSeconds) where T : Behaviour
    {
        var go = new GameObject("timed");
        go.SetActive(false);
        // The effect sits on a child, so the timer has to look below its own object to find the
        // duration.
        if (particleSeconds is { } seconds)
        {
            var child = new GameObject("effect");
            child.transform.SetParent(go.transform, false);
            child.AddComponent<ParticleEffect>().duration = seconds;
        }
        var timer = go.AddComponent<T>();
        // The type parameter gives no access to the field, so it is set by name; renaming it
        // breaks these tests only when they run.
        typeof(T).GetField("delay")!.SetValue(timer, delay);
        go.SetActive(true);
        return go;
    }

    // Seconds of game time at which the object must still be there and must be gone.
    public static TheoryData<float, float?, float, float> Timings => new()
    {
        { 0f, 1.5f, 1.4f, 1.6f },    // no delay: the particle effect's duration
        { 0f, null, 0f, 0.02f },     // no delay, no effect: the first frame
        { 2f, 1.5f, 1.9f, 2.1f },    // a set delay wins over the effect
        { 0.5f, null, 0.4f, 0.6f },
    };

    [Theory]
    [MemberData(nameof(Timings))]
    public void DestroyBehaviourRemovesItsObjectWhenTheDelayRunsOut(float delay, float? particle, float stillThere, float gone)
    {
        var go = Timed<DestroyBehaviour>(delay, particle);

        // The two runs bracket the moment. In the first row 84 frames leave the object there and
        // 12 more pass the due frame, 90.
        RunSeconds(stillThere);
        Assert.True(go.IsAlive);
        RunSeconds(gone - stillThere);
        Assert.True(go.IsDestroyed);
    }

    [Theory]
    [MemberData(nameof(Timings))]
    public void InactiveBehaviourSwitchesItsObjectOffWhenTheDelayRunsOutAndAgainWhenItComesBack(float delay, float? particle,
        float stillThere, float gone)
    {
        var go = Timed<InactiveBehaviour>(delay, particle);

        RunSeconds(stillThere);
        Assert.True(go.activeSelf);
        RunSeconds(gone - stillThere);
        Assert.False(go.activeSelf);
        Assert.True(go.IsAlive);

        // Coming back does not start a new wait: one frame is enough, even in the row with a delay
        // of 2 seconds.
        go.SetActive(true);
        _host.RunFrames(1);
        Assert.False(go.activeSelf);
    }

    [Fact]
    public void AtTimeScaleZeroNeitherTimerActs()
    {
        Time.timeScale = 0f;
        var destroyed = Timed<DestroyBehaviour>(0.1f, null);
        var inactive = Timed<InactiveBehaviour>(0.1f, null);

        // Two seconds of frames against a delay of 0.1, so timers running on real time would have
        // fired.
        _host.RunFrames(120);

        Assert.True(destroyed.IsAlive);
        Assert.True(inactive.activeSelf);
    }

    [Fact]
    public void RuntimeDestroyRemovesItsObjectWhenCreated()
    {
        var go = new GameObject("edit-time only");
        go.AddComponent<RuntimeDestroy>();
        _host.RunFrames(1);
        Assert.True(go.IsDestroyed);
    }

    [Fact]
    public void MaterialBehaviourColoursItsMaterialAndDoesNothingWithoutOne()
    {
        var behaviour = new GameObject("tinted").AddComponent<MaterialBehaviour>();
        behaviour.defaultColor = Color.red;
        // There is no material yet, so this call only has to pass without throwing.
        behaviour.Set(Color.green);

        behaviour.material = new Material();
        behaviour.Set(Color.green);

        Assert.Equal(Color.green, behaviour.material.color);
        // Set colours the material and leaves the default colour alone.
        Assert.Equal(Color.red, behaviour.GetDefaultColor());
    }

    /// <summary>
    /// Rounds to whole frames: 0.02 seconds is 1.2 frames and becomes one, and 0 runs none.
    /// </summary>
    private void RunSeconds(float seconds) => _host.RunFrames((int)MathF.Round(seconds * 60f));
}
