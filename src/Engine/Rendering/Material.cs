using Engine.Core;

namespace Engine.Rendering;

/// <summary>Shading of a renderer or UI graphic: a colour multiplied in, and a kind (default or grey).</summary>
public class Material : EngineObject
{
    public Material(string name = "Material", MaterialKind kind = MaterialKind.Default)
    {
        this.name = name;
        this.kind = kind;
    }

    /// <summary>A copy of <paramref name="source"/> (name, colour and kind).</summary>
    public Material(Material source)
    {
        name = source.name;
        CopyPropertiesFromMaterial(source);
    }

    public Color color { get; set; } = Color.white;
    public MaterialKind kind { get; set; }

    public void CopyPropertiesFromMaterial(Material source)
    {
        color = source.color;
        kind = source.kind;
    }

    /// <summary>Applies this material to a colour.</summary>
    public Color Shade(Color c)
    {
        c *= color;
        if (kind != MaterialKind.Grey) return c;
        var g = c.grayscale;
        return new Color(g, g, g, c.a);
    }

    /// <summary>Shades a colour through an optional material.</summary>
    public static Color Apply(Material? material, Color c) => material is null || !EngineObject.Alive(material) ? c : material.Shade(c);
}
