using Engine.Core;
using Engine.Rendering;
using Game.Core.Components;

namespace Game.Screens.Toolbox;

/// <summary>Object activation, instantiation and colours of the shared toolbox.</summary>
public static partial class Utility
{
    // Objects

    public static void Destroy(GameObject? obj)
    {
        if (obj is not null) EngineObject.Destroy(obj);
    }

    public static void Destroy(Component? component)
    {
        if (component is not null) EngineObject.Destroy(component);
    }

    /// <summary>Deactivates the object when it is switched on itself.</summary>
    public static void Inactive(GameObject? obj)
    {
        if (EngineObject.Alive(obj) && obj!.activeSelf) obj.SetActive(false);
    }

    /// <summary>
    /// Cancels a pending <see cref="EnableBehaviour"/> of the object (it is set to switch on, disabled and destroyed,
    /// so it cannot change the object later), then switches the object on when it is off itself.
    /// </summary>
    public static void Active(GameObject? obj)
    {
        if (!EngineObject.Alive(obj)) return;
        var pending = obj!.GetComponent<EnableBehaviour>();
        if (pending is not null)
        {
            pending.Enabled = true;
            pending.enabled = false;
            EngineObject.Destroy(pending);
        }
        if (!obj.activeSelf) obj.SetActive(true);
    }

    /// <summary>Copies the resource template of that name at the top of the active scene; null when the name is
    /// empty or names no object template.</summary>
    public static Transform? Instantiate(string? name) => Instantiate((Transform?)null, name);

    /// <summary>Copies the resource template of that name under <paramref name="parent"/> (the scene top when null).</summary>
    public static Transform? Instantiate(Transform? parent, string? name)
    {
        if (!IsText(name)) return null;
        return Instantiate(parent, Resources.Load(name!) as GameObject);
    }

    /// <summary>Copies the template under <paramref name="parent"/>, keeping its local placement; null without a template.</summary>
    public static Transform? Instantiate(Transform? parent, GameObject? template)
    {
        if (!EngineObject.Alive(template)) return null;
        var copy = EngineObject.Instantiate(template!, EngineObject.Alive(parent) ? parent : null);
        return copy.transform;
    }

    // Colours

    /// <summary>The colour with its alpha replaced, raised to 0 when negative (no upper bound).</summary>
    public static Color Alpha(Color color, float alpha) => new(color.r, color.g, color.b, MathF.Max(alpha, 0f));
}
