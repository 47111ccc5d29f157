/*
 * Carries an object's state over to the physics fixtures of its collider. Placement computes where
 * the shape sits in the body's frame, while ApplyFilter and ApplyMaterial write to the fixtures
 * already listed in the collider's _fixtures, so they have no effect on fixtures added later. Both
 * also record on the collider what was applied. Angles are in radians.
 */
using System.Numerics;
using nkast.Aether.Physics2D.Dynamics;
using nkast.Aether.Physics2D.Dynamics.Contacts;

namespace Engine.Physics;

/// <summary>Helpers that keep a collider's fixtures in line with its object: placement, layer filter, material.</summary>
internal static class FixtureSync
{
    public static void RemoveFixtures(Collider2D c)
    {
        var fixtures = c._fixtures;
        for (int i = 0; i < fixtures.Count; i++)
        {
            var f = fixtures[i];
            f.Body?.Remove(f);
        }
        fixtures.Clear();
    }

    // The collider's placement in its body's frame (identity on the body's own object or without a body) and its scale.
    public static void Placement(Collider2D c, Rigidbody2D? rb, out Vector2 position, out float angle, out Vector2 scale)
    {
        // Rotating the world offset by minus the body's angle gives the local position. With the
        // body at (1, 0) turned 90 degrees and the collider at (1, 2), the offset (0, 2) becomes
        // (2, 0). The body's scale is not divided out, so the position stays in world units.
        var t = c.transform;
        var s = t.lossyScale;
        scale = new Vector2(s.X, s.Y);
        if (rb is null || ReferenceEquals(rb.gameObject, c.gameObject))
        {
            position = Vector2.Zero;
            angle = 0f;
            return;
        }
        var bt = rb.transform;
        var d = t.position - bt.position;
        float ba = AetherConvert.ZAngle(bt.rotation);
        float cos = MathF.Cos(-ba), sin = MathF.Sin(-ba);
        position = new Vector2(d.X * cos - d.Y * sin, d.X * sin + d.Y * cos);
        angle = Wrap(AetherConvert.ZAngle(t.rotation) - ba);
    }

    public static void ApplyFilter(Collider2D c)
    {
        int layer = LayerOf(c);
        var category = Category(layer);
        var collidesWith = CollidesWith(layer);
        foreach (var f in c._fixtures)
        {
            f.CollisionCategories = category;
            f.CollidesWith = collidesWith;
        }
        // Stores the object's raw layer, which differs from the one used for the filter when
        // LayerOf replaced an out-of-range value by 0.
        c._layer = c.gameObject.layer;
    }

    public static void ApplyMaterial(Collider2D c)
    {
        var material = c.EffectiveMaterial;
        c._appliedMaterial = material;
        c._appliedMaterialVersion = material.version;
        foreach (var f in c._fixtures)
        {
            f.Friction = material.friction;
            f.Restitution = material.bounciness;
            // Contacts hold their own mixed friction and restitution, so existing ones must be
            // reset to pick up the new material. The list covers the whole body, hence the check
            // for this fixture.
            for (var edge = f.Body.ContactList; edge is not null; edge = edge.Next)
            {
                Contact contact = edge.Contact;
                if (!ReferenceEquals(contact.FixtureA, f) && !ReferenceEquals(contact.FixtureB, f)) continue;
                contact.ResetFriction();
                contact.ResetRestitution();
            }
        }
    }

    public static void WakeTouching(Body body)
    {
        for (var edge = body.ContactList; edge is not null; edge = edge.Next)
        {
            if (edge.Other.BodyType != BodyType.Static) edge.Other.Awake = true;
        }
    }

    public static int LayerOf(Collider2D c)
    {
        int layer = c.gameObject.layer;
        // The unsigned cast turns negative layers into huge values, so one comparison rejects both
        // ends: -1 gives 0.
        return (uint)layer < LayerCollisionMatrix.LayerCount ? layer : 0;
    }

    /// <summary>
    /// One bit per layer: layer 3 gives 8. Expects a layer already checked by LayerOf.
    /// </summary>
    public static Category Category(int layer) => (Category)(1 << layer);

    public static Category CollidesWith(int layer) => (Category)(int)Physics2D.Matrix.MaskFor(layer);

    // An angle equal to `angle` modulo a full turn, nearest to `reference` (bodies count whole turns).
    public static float ContinuousAngle(float angle, float reference) => reference + Wrap(angle - reference);

    /// <summary>
    /// The result lies between minus and plus half a turn: 270 degrees (4.71) becomes -90 (-1.57).
    /// </summary>
    public static float Wrap(float angle) => MathF.IEEERemainder(angle, MathF.Tau);
}
