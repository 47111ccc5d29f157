/*
 * Records when each stage of a frame reaches a behaviour. Start launches three endless routines
 * that differ only in what they yield, and each adds its label whenever it resumes. Entries go to
 * whatever list the field holds at that moment, so a test may swap in a shared one.
 */
using System.Collections;
using Engine.Core;

namespace Engine.Tests.Fixtures;

/// <summary>Writes its callbacks and the resumptions of three routines into <see cref="into"/>.</summary>
public class Stages : Behaviour
{
    public List<string> into = new();
    private static readonly WaitForEndOfFrame EndOfFrame = new();
    private static readonly WaitForFixedUpdate FixedStep = new();

    protected internal override void Start()
    {
        into.Add("Start");
        StartCoroutine(Loop(null, "routine"));
        StartCoroutine(Loop(EndOfFrame, "end-of-frame routine"));
        StartCoroutine(Loop(FixedStep, "fixed routine"));
        // Empties the list after setup, a shared one included, so "Start" is never left in it.
        into.Clear();
    }

    protected internal override void FixedUpdate() => into.Add("FixedUpdate");
    protected internal override void Update() => into.Add("Update");
    protected internal override void LateUpdate() => into.Add("LateUpdate");
    protected internal override void OnDestroy() => into.Add("OnDestroy");

    private IEnumerator Loop(object? wait, string label)
    {
        while (true)
        {
            yield return wait;
            into.Add(label);
        }
    }
}
