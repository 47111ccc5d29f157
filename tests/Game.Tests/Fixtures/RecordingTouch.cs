/*
 * Each touch event goes through one helper that appends a line to the log and returns the preset
 * answer, so handlers sharing one list show the order in which they were asked.
 */
using System.Numerics;
using Engine.Core;
using Game.Core.Pointers;
using Game.Toolkit.Touches;

namespace Game.Tests.Fixtures;

/// <summary>A touch handler that logs the events offered to it and answers as configured.</summary>
public sealed class RecordingTouch : TouchBehaviour
{
    public bool Allow = true;
    public bool TakeDown = true;
    public bool TakeDrag = true;
    public bool TakeUp = true;
    public List<string>? Log;

    public static RecordingTouch Create(string name, List<string> log)
    {
        var touch = new GameObject(name).AddComponent<RecordingTouch>();
        touch.Log = log;
        return touch;
    }

    /// <summary>
    /// Not logged, so a query leaves no trace in the list.
    /// </summary>
    public override bool IsAllow() => Allow;

    public override bool ONTOUCHDOWN(Vector2 position, tagTouch? touch) => Note("down", position, touch, TakeDown);

    public override bool ONDRAG(Vector2 position, tagTouch? touch) => Note("drag", position, touch, TakeDrag);

    public override bool ONTOUCHUP(Vector2 position, tagTouch? touch) => Note("up", position, touch, TakeUp);

    private bool Note(string what, Vector2 p, tagTouch? touch, bool answer)
    {
        // On an object named "a", a press in slot 0 at (10, 20) adds "a:down0(10,20)". A null log
        // skips the whole expression; otherwise a null touch throws here.
        Log?.Add($"{name}:{what}{(int)touch!.nSlot}({p.X},{p.Y})");
        return answer;
    }
}
