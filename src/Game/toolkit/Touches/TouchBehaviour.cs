using System.Numerics;
using Engine.UI;
using Game.Core.Behaviours;
using Game.Core.Pointers;

namespace Game.Toolkit.Touches;

/// <summary>
/// Base of the behaviours that take raw touches. Every live touch behaviour is listed in creation order; the input
/// pump offers each touch-down, drag and touch-up to them in that order until one answers true. There is no hit
/// test: each handler decides from the position and its own state. The base takes nothing.
/// </summary>
public class TouchBehaviour : FrameworkBehaviour
{
    private static readonly List<TouchBehaviour> Behaviours = new();

    /// <summary>The live touch behaviours in creation order (the list itself, not a copy).</summary>
    public static List<TouchBehaviour> GetBehaviours() => Behaviours;

    /// <summary>Creation step: the framework step, then the behaviour is listed once.</summary>
    protected override void Awake()
    {
        base.Awake();
        if (!Behaviours.Contains(this)) Behaviours.Add(this);
    }

    /// <summary>Destruction clean-up: the behaviour leaves the list.</summary>
    protected override void OnDestroy() => Behaviours.Remove(this);

    /// <summary>May the handler take events now: not while an interface control is selected.</summary>
    public virtual bool IsAllow() => !HasSelectedControl();

    public virtual bool ONTOUCHDOWN(Vector2 position, tagTouch? touch) => false;

    public virtual bool ONDRAG(Vector2 position, tagTouch? touch) => false;

    public virtual bool ONTOUCHUP(Vector2 position, tagTouch? touch) => false;

    /// <summary>No wheel events are raised; kept for handlers that want one.</summary>
    public virtual bool ONWHEEL(float amount) => false;

    /// <summary>Ends this behaviour's own hold on a touch early: its touch-up at the raw position, then the record is freed.</summary>
    public virtual void ReleaseTouch(tagTouch? touch)
    {
        if (touch is null || !touch.IsOwner(this)) return;
        ONTOUCHUP(touch.position, touch);
        touch.Free();
    }

    // The interface event system's "currently selected" control; without an event system nothing is selected.
    private static bool HasSelectedControl() => EventSystem.current?.currentSelectedGameObject is not null;

    internal static void ResetStatics() => Behaviours.Clear();
}
