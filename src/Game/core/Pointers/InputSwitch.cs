namespace Game.Core.Pointers;

/// <summary>The process-wide input switch: off for a whole change of stage; the input pump and buttons test it.</summary>
public static class InputSwitch
{
    public static bool isInputOn = true;

    internal static void ResetStatics() => isInputOn = true;
}
