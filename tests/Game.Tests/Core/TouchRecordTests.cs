/*
 * Checks the records that track touches: the ten-slot TouchTable, the ownership rules of tagTouch,
 * and the list of TouchBehaviour components. The table and the list are static and shared, so each
 * test runs in its own host.
 */
using System.Numerics;
using Engine.Core;
using Game.Core.Pointers;
using Game.Tests.Fixtures;
using Game.Toolkit.Touches;

namespace Game.Tests.Core;

public class TouchRecordTests : IDisposable
{
    private readonly GameTestHost _host = new();

    public void Dispose() => _host.Dispose();

    [Fact]
    public void TheTableExistsOnceAPumpIsCreatedAndAnswersOnlySlotsZeroToNine()
    {
        Assert.Null(TouchTable.Find(0));
        // Adding the pump component fills the table; until then even a valid slot answers null.
        new GameObject("pump").AddComponent<ProcBehaviour>();

        foreach (var bad in new[] { -1, 10, 11 }) Assert.Null(TouchTable.Find(bad));
        for (var i = 0; i < 10; i++) Assert.Equal((TouchSlot)i, TouchTable.Find(i)!.nSlot);
        var first = TouchTable.Find(0);
        new GameObject("pump2").AddComponent<ProcBehaviour>();
        // A second pump builds new records, so one obtained earlier is no longer the one in the
        // table.
        Assert.NotSame(first, TouchTable.Find(0));
    }

    [Fact]
    public void TakingNeedsAnOwnerAndNullNeverOwns()
    {
        var record = new tagTouch { position = new Vector2(1.5f, -2f) };
        var owner = new object();

        // The owner is null at this point, so a bare comparison would call null the owner; the
        // method has to rule that out.
        Assert.False(record.IsOwner(null));
        // A take without an owner is ignored as a whole: neither the owner nor lastPosition
        // changes.
        record.Take(null, new Vector2(9, 9));
        Assert.Null(record.owner);
        Assert.Equal(Vector2.Zero, record.lastPosition);

        record.Take(owner, new Vector2(3, 4));
        Assert.True(record.IsOwner(owner));
        Assert.False(record.IsOwner(null));
        Assert.False(record.IsLocked());
        record.Free();
        Assert.Null(record.owner);
        Assert.Equal("1.5, -2 (tagTouch)", record.ToString());
    }

    [Fact]
    public void ATouchBehaviourWokenTwiceIsListedOnceAndLeavesTheListWhenDestroyed()
    {
        var go = new GameObject("late");
        go.SetActive(false);
        var touch = go.AddComponent<RecordingTouch>();
        // Reading Transform on the inactive object already runs the creation step, and activating
        // it wakes the component again. The list must hold it once all the same.
        _ = touch.Transform;
        go.SetActive(true);

        Assert.Equal<TouchBehaviour>([touch], TouchBehaviour.GetBehaviours());
        EngineObject.Destroy(go);
        _host.RunFrames(1);
        Assert.Empty(TouchBehaviour.GetBehaviours());
    }
}
