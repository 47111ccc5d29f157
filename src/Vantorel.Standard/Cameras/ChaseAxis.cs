namespace Vantorel.Standard.Cameras;

/// <summary>The world axes on which a chasing camera follows its target.</summary>
[Flags]
public enum ChaseAxis
{
    X = 1,
    Y = 2,
    Z = 4,
}
