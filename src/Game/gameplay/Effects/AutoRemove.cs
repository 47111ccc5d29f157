using Engine.Core;

namespace Game.Gameplay.Effects;

/// <summary>Destroys its object after <see cref="lifetime"/> seconds of game time (one-shot effects).</summary>
public class AutoRemove : Behaviour
{
    public float lifetime = 1f;

    [NonSerialized] private float elapsed;

    protected override void Update()
    {
        elapsed += Time.deltaTime;
        if (elapsed >= lifetime) EngineObject.Destroy(gameObject);
    }
}
