using Engine.Core;

namespace Engine.UI;

/// <summary>
/// An animation built in code: <see cref="apply"/> sets the object's look for a time in seconds
/// (0..<see cref="length"/>) and is called once per frame while the clip plays.
/// </summary>
public class AnimationClip : EngineObject
{
    public AnimationClip(string name, float length, Action<GameObject, float> apply, bool loop = false)
    {
        this.name = name;
        this.length = MathF.Max(0f, length);
        this.apply = apply ?? throw new ArgumentNullException(nameof(apply));
        isLooping = loop;
    }

    public float length { get; }
    public bool isLooping { get; set; }
    public Action<GameObject, float> apply { get; }

    /// <summary>Applies the clip at <paramref name="time"/> seconds (clamped, or wrapped when looping).</summary>
    public void SampleAnimation(GameObject target, float time)
    {
        if (length <= 0f)
        {
            apply(target, 0f);
            return;
        }
        var t = isLooping ? time % length : Math.Clamp(time, 0f, length);
        apply(target, t);
    }
}
