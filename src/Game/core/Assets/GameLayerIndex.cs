/*
 * Looks up all three layer numbers on the first read of any property, then serves later reads from
 * static fields until ForgetGame runs.
 */
using Engine.Core;

namespace Game.Core.Assets;

/// <summary>The game's layers beside the framework's: "Field", "Ball" and "Pin" (-1 when the project lacks one).</summary>
public class GameLayerIndex : LayerIndex
{
    private static bool s_resolved;
    private static int s_field, s_ball, s_pin;

    protected GameLayerIndex() { }

    public static int nField => Resolved(ref s_field);
    public static int nBall => Resolved(ref s_ball);
    public static int nPin => Resolved(ref s_pin);

    /// <summary>
    /// Takes the field by ref so the return sees what the lookup just stored; a by-value argument
    /// would give 0 on first use.
    /// </summary>
    private static int Resolved(ref int value)
    {
        if (!s_resolved)
        {
            s_resolved = true;
            s_field = LayerMask.NameToLayer("Field");
            s_ball = LayerMask.NameToLayer("Ball");
            s_pin = LayerMask.NameToLayer("Pin");
        }
        return value;
    }

    internal static void ForgetGame() => s_resolved = false;
}
