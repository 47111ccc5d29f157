using System.Numerics;

namespace Game.Gameplay.Stage;

/// <summary>
/// A small state record for behaviours that step through decisions and actions: three integer codes, a move vector
/// and amount, a delay and one attached object. All zero or null when made.
/// </summary>
[Serializable]
public class tagAi
{
    public int Decision;
    public int AI;
    public int Action;
    public Vector3 vMove;
    public float fMove;
    public float delay;
    public object? obj;

    /// <summary>
    /// Stores the integer value of a boxed int or a boxed enumeration over int in <see cref="Action"/>. Null or a
    /// value of another type is a usage error (null reference, invalid cast) and leaves <see cref="Action"/> as it was.
    /// </summary>
    public void SetAction(object value) => Action = (int)value;
}
