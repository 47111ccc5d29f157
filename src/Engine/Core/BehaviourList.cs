using System.Runtime.InteropServices;

namespace Engine.Core;

/// <summary>
/// A per-frame call list kept in creation order. Additions and removals made during a pass are queued and
/// applied by <see cref="Apply"/> before the next pass; a behaviour removed mid-pass is skipped at once.
/// </summary>
internal sealed class BehaviourList(int bit)
{
    private readonly List<Behaviour> _items = new();
    private readonly List<Behaviour> _adds = new();
    private bool _hasRemovals;

    public int Bit { get; } = bit;

    public int Count => _items.Count;

    public Behaviour this[int index] => _items[index];

    /// <summary>The items for one pass; valid until the next <see cref="Apply"/> (the only place that moves them).</summary>
    public ReadOnlySpan<Behaviour> Items => CollectionsMarshal.AsSpan(_items);

    /// <summary>True when the behaviour is in the list and not removed since the last apply.</summary>
    public bool IsWanted(Behaviour b) => (b._wantedLists & Bit) != 0;

    public void Add(Behaviour b)
    {
        if ((b._wantedLists & Bit) != 0) return;
        b._wantedLists |= Bit;
        if ((b._presentLists & Bit) == 0) _adds.Add(b);
    }

    public void Remove(Behaviour b)
    {
        if ((b._wantedLists & Bit) == 0) return;
        b._wantedLists &= ~Bit;
        if ((b._presentLists & Bit) != 0) _hasRemovals = true;
    }

    public void Apply()
    {
        if (_hasRemovals)
        {
            _hasRemovals = false;
            var bit = Bit;
            var write = 0;
            for (var read = 0; read < _items.Count; read++)
            {
                var b = _items[read];
                if ((b._wantedLists & bit) != 0) _items[write++] = b;
                else b._presentLists &= ~bit;
            }
            _items.RemoveRange(write, _items.Count - write);
        }
        if (_adds.Count == 0) return;
        foreach (var b in _adds)
        {
            if ((b._wantedLists & Bit) == 0 || (b._presentLists & Bit) != 0) continue;
            b._presentLists |= Bit;
            var index = _items.Count;
            if (index > 0 && _items[index - 1]._sequence > b._sequence) index = FindSlot(b._sequence);
            _items.Insert(index, b);
        }
        _adds.Clear();
    }

    public void Clear()
    {
        foreach (var b in _items) b._presentLists &= ~Bit;
        _items.Clear();
        _adds.Clear();
        _hasRemovals = false;
    }

    private int FindSlot(long sequence)
    {
        int lo = 0, hi = _items.Count;
        while (lo < hi)
        {
            var mid = (lo + hi) >> 1;
            if (_items[mid]._sequence < sequence) lo = mid + 1;
            else hi = mid;
        }
        return lo;
    }
}
