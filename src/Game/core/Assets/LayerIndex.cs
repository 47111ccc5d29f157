using Engine.Core;

namespace Game.Core.Assets;

/// <summary>Engine layer numbers of the framework's layers, looked up by name at first use (-1 for an unknown name).</summary>
public class LayerIndex
{
    private static bool s_resolved;
    private static int s_default, s_transparentFX, s_ui;

    protected LayerIndex() { }

    public static int nDefault => Resolved(ref s_default);
    public static int nTransparentFX => Resolved(ref s_transparentFX);
    public static int nUI => Resolved(ref s_ui);

    private static int Resolved(ref int value)
    {
        if (!s_resolved)
        {
            s_resolved = true;
            s_default = LayerMask.NameToLayer("Default");
            s_transparentFX = LayerMask.NameToLayer("TransparentFX");
            s_ui = LayerMask.NameToLayer("UI");
        }
        return value;
    }

    /// <summary>Drops the looked-up numbers so the next use reads the layer names again (after layers are registered).</summary>
    internal static void Forget()
    {
        s_resolved = false;
        GameLayerIndex.ForgetGame();
    }
}
