/*
 * Puts object references, collections, plain values, a [NonSerialized] list and a delegate on one
 * component.
 */
using Engine.Core;

namespace Engine.Tests.Fixtures;

/// <summary>Holds references and values of every kind a copy must handle.</summary>
public class Linker : Behaviour
{
    public GameObject? target;
    public Probe? probe;
    public Transform[] array = [];
    public List<Transform> list = new();
    public int number;
    public string text = "";
    public Payload payload = new();
    public int[] numbers = [];

    [NonSerialized]
    public List<int> cache = new() { 1 };

    public Dictionary<string, int> counts = new();
    public Action? callback;
    public int calls;

    public bool awakeSawTarget;

    public void Called() => calls++;

    /// <summary>
    /// The pattern test compares the bare reference and calls no overloaded operator, so it shows
    /// whether target was assigned before Awake ran.
    /// </summary>
    protected internal override void Awake() => awakeSawTarget = target is not null;
}
