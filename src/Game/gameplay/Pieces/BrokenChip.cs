/*
 * Animates one chip frame by frame from the velocity and lifetime BlockBrokenTemplate sets,
 * scaling the look captured in Start so that rounding never builds up.
 */
using System.Numerics;
using Engine.Core;
using Engine.Rendering;

namespace Game.Gameplay.Pieces;

/// <summary>One glowing chip of a broken block: thrown out, pulled down by gravity, shrinking and fading away.</summary>
public class BrokenChip : Behaviour
{
    public const float Gravity = -9.81f;

    public Vector2 velocity;
    public float lifetime = 0.6f;

    [NonSerialized] private float age;
    [NonSerialized] private SpriteRenderer? look;
    [NonSerialized] private Color startColor;
    [NonSerialized] private Vector3 startScale;

    protected override void Start()
    {
        look = GetComponent<SpriteRenderer>();
        if (look is not null) startColor = look.color;
        startScale = transform.localScale;
    }

    protected override void Update()
    {
        var dt = Time.deltaTime;
        age += dt;
        velocity.Y += Gravity * dt;
        var t = transform;
        t.position += new Vector3(velocity * dt, 0f);
        // Falls from 1 to 0; the clamp keeps a frame that overshoots the lifetime from giving
        // negative alpha. At age 0.3 of 0.6 it is 0.5: scale 0.7, alpha halved.
        var left = Math.Clamp(1f - age / lifetime, 0f, 1f);
        t.localScale = startScale * (0.4f + 0.6f * left);
        if (look is not null) look.color = startColor.WithAlpha(startColor.a * left);
        // Only ends the updates; removing the object is left to the AutoRemove on the effect's
        // root.
        if (age >= lifetime) enabled = false;
    }
}
