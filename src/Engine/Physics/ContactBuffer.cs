using System.Numerics;

namespace Engine.Physics;

/// <summary>Contact events of one step with their contact points; cleared and reused, never reallocated in steady state.</summary>
internal sealed class ContactBuffer
{
    private readonly List<ContactEvent> _events = new(64);
    private readonly List<Vector2> _points = new(128);

    public int Count => _events.Count;

    public ref readonly ContactEvent this[int index] => ref System.Runtime.InteropServices.CollectionsMarshal.AsSpan(_events)[index];

    public Vector2 Point(int index) => _points[index];

    public int PointCount => _points.Count;

    public void AddPoint(Vector2 point) => _points.Add(point);

    public void Add(in ContactEvent e) => _events.Add(e);

    public void Clear()
    {
        _events.Clear();
        _points.Clear();
    }
}
