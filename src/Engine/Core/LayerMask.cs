namespace Engine.Core;

/// <summary>Names of the 32 object layers and bit masks built from them.</summary>
public static class LayerMask
{
    private static readonly string[] Names = new string[32];

    static LayerMask() => Reset();

    /// <summary>The layer number of a name, or -1 when no layer has that name.</summary>
    public static int NameToLayer(string name)
    {
        if (string.IsNullOrEmpty(name)) return -1;
        return Array.IndexOf(Names, name);
    }

    /// <summary>The name of a layer; empty for unnamed or out-of-range layers.</summary>
    public static string LayerToName(int layer) => layer is >= 0 and < 32 ? Names[layer] : "";

    /// <summary>A mask with the bits of the named layers; unknown names add nothing.</summary>
    public static int GetMask(params string[] layerNames)
    {
        var mask = 0;
        foreach (var n in layerNames)
        {
            var layer = NameToLayer(n);
            if (layer >= 0) mask |= 1 << layer;
        }
        return mask;
    }

    public static void SetLayerName(int layer, string name)
    {
        if (layer is < 0 or >= 32) throw new ArgumentOutOfRangeException(nameof(layer), layer, "layers are 0 to 31");
        Names[layer] = name ?? "";
    }

    internal static void Reset()
    {
        Array.Fill(Names, "");
        Names[0] = "Default";
        Names[1] = "TransparentFX";
        Names[2] = "Ignore Raycast";
        Names[4] = "Water";
        Names[5] = "UI";
    }
}
