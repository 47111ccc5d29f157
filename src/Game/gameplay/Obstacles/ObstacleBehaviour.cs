/*
 * Obstacles add themselves to one shared static list on waking and leave it when destroyed.
 */
using System.Numerics;
using Game.Core.Behaviours;

namespace Game.Gameplay.Obstacles;

/// <summary>A fixed part of the course, listed while it lives.</summary>
public class ObstacleBehaviour : TransformBehaviour
{
    private static readonly List<ObstacleBehaviour> Obstacles = new();

    /// <summary>
    /// Hands out the list itself, not a copy, so destroying an obstacle inside a foreach over it
    /// invalidates the loop.
    /// </summary>
    public static List<ObstacleBehaviour> GetList() => Obstacles;

    protected override void Awake()
    {
        base.Awake();
        // Keeps one entry per obstacle even if Awake repeats, since OnDestroy removes only one.
        if (!Obstacles.Contains(this)) Obstacles.Add(this);
    }

    protected override void OnDestroy() => Obstacles.Remove(this);

    public Vector3 GetPosition() => transform.position;

    internal static void ResetStatics() => Obstacles.Clear();
}
