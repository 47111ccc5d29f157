namespace Engine.Physics;

/// <summary>Surface properties of colliders: friction and bounciness. Shared by any number of colliders.</summary>
public sealed class PhysicsMaterial2D
{
    private float _friction;
    private float _bounciness;

    public PhysicsMaterial2D(string name = "PhysicsMaterial2D", float friction = 0.4f, float bounciness = 0f)
    {
        this.name = name;
        _friction = friction;
        _bounciness = bounciness;
    }

    public string name { get; set; }

    /// <summary>Coefficient of friction (0 = ice); combined with the other surface as the geometric mean.</summary>
    public float friction
    {
        get => _friction;
        set
        {
            _friction = MathF.Max(0f, value);
            version++;
            Physics2D.MaterialChangeCount++;
        }
    }

    /// <summary>Restitution from 0 (no bounce) to 1; the larger of the two surfaces' values applies.</summary>
    public float bounciness
    {
        get => _bounciness;
        set
        {
            _bounciness = Math.Clamp(value, 0f, 1f);
            version++;
            Physics2D.MaterialChangeCount++;
        }
    }

    /// <summary>Grows on every change so colliders can refresh their fixtures.</summary>
    internal int version { get; private set; }

    public override string ToString() => $"{name} (friction {_friction}, bounciness {_bounciness})";
}
