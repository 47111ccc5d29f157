/*
 * Plays scripted mouse, key and finger input into a test host and checks which handler or view
 * receives it. A test queues its input first and then runs frames; the host plays one queued step
 * per frame, so the frame counts must match the script. Recording handlers write lines such as
 * "h:drag0(4,5)" to the shared log, where the digit is the mouse button or finger slot. Hold state
 * is read from the touch table, and cancels are counted on the views.
 */
using System.Numerics;
using Engine.Core;
using Engine.Input;
using Game.Core.Pointers;
using Game.Core.Startup;
using Game.Core.Views;
using Game.Screens.Platform;
using Game.Tests.Fixtures;

namespace Game.Tests.Core;

public class InputPumpTests : IDisposable
{
    private readonly GameTestHost _host = new();
    private readonly List<string> _log = new();

    public InputPumpTests() => _host.StartApplication();

    public void Dispose() => _host.Dispose();

    /// <summary>
    /// Looks the record up anew on each call, so an assertion after more frames reads the slot's
    /// current state.
    /// </summary>
    private static tagTouch Record(int slot) => TouchTable.Find(slot)!;

    [Fact]
    public void AMouseDragReachesTheHandlerAsDownDragUpAndTheHandlerHoldsTheRecordUntilTheUp()
    {
        var handler = RecordingTouch.Create("h", _log);
        // The second move goes to the same point and must log no drag, which is why four steps
        // give only three log lines.
        _host.Input.MouseDown(new Vector2(1, 1)).MouseMove(new Vector2(4, 5)).MouseMove(new Vector2(4, 5)).MouseUp(new Vector2(4, 5));

        _host.RunFrames(1);
        Assert.True(Record(0).IsOwner(handler));
        Assert.True(Record(0).isDown);
        _host.RunFrames(3);

        Assert.Equal(["h:down0(1,1)", "h:drag0(4,5)", "h:up0(4,5)"], _log);
        var record = Record(0);
        Assert.Null(record.owner);
        Assert.False(record.isDown);
        Assert.Equal(new Vector2(1, 1), record.startPosition);
        // The up clears the owner but leaves the start and the distance readable: from (1,1) to
        // (4,5) is 3 across and 4 down, so 5.
        Assert.Equal(5f, record.distance, 4);
    }

    [Fact]
    public void TheFirstCreatedHandlerThatTakesAnEventEndsTheWalkAndDisallowedHandlersAreSkipped()
    {
        var off = RecordingTouch.Create("off", _log);
        // Created first, this handler would lead the walk, so its absence from the log proves the
        // skip.
        off.Allow = false;
        var first = RecordingTouch.Create("first", _log);
        // "first" still takes the down, so "second" sees none; the drag and the up are logged by
        // "first" and then passed on.
        first.TakeDrag = false;
        first.TakeUp = false;
        RecordingTouch.Create("second", _log);
        _host.Input.Drag([new Vector2(10, 10), new Vector2(20, 10)]);

        _host.RunFrames(3);

        Assert.Equal(["first:down0(10,10)", "first:drag0(20,10)", "second:drag0(20,10)", "first:up0(20,10)", "second:up0(20,10)"], _log);
    }

    [Fact]
    public void ASegmentStartingAtTheOriginIsNotCountedInTheDistance()
    {
        RecordingTouch.Create("h", _log);
        // Both segments are 5 long, but the first starts at (0,0) and is left out, so the sum is 5
        // and not 10.
        _host.Input.Drag([Vector2.Zero, new Vector2(3, 4), new Vector2(6, 8)]);

        _host.RunFrames(4);

        Assert.Equal(5f, Record(0).distance, 4);
    }

    [Fact]
    public void ReleaseTouchEndsOnlyTheOwnersHold()
    {
        var owner = RecordingTouch.Create("owner", _log);
        var other = RecordingTouch.Create("other", _log);
        _host.Input.MouseDown(new Vector2(7, 8));
        _host.RunFrames(1);

        other.ReleaseTouch(Record(0));
        Assert.True(Record(0).IsOwner(owner));
        // The button is still held here; the release alone produces the "up" line at the record's
        // position.
        owner.ReleaseTouch(Record(0));

        Assert.Null(Record(0).owner);
        Assert.Equal(["owner:down0(7,8)", "owner:up0(7,8)"], _log);
    }

    [Fact]
    public void ARightButtonReleaseNobodyTakesClosesTheTopClosableViewButALeftReleaseDoesNot()
    {
        var bottom = new GameObject("bottom").AddComponent<ClosableView>();
        var top = new GameObject("top").AddComponent<ClosableView>();
        // A click takes two frames, down and up, so frames 1 and 2 play the left click and frames
        // 3 and 4 the right one.
        _host.Input.Click(new Vector2(5, 5)).Click(new Vector2(5, 5), button: 1);

        _host.RunFrames(2);
        Assert.Equal(0, top.Cancels);
        _host.RunFrames(2);

        Assert.True(top.IsDestroyed);
        Assert.False(bottom.IsDestroyed);
        Assert.Equal<ViewBehaviour>([bottom], ApplicationBehaviourBase.This!.View!.viewList);
    }

    [Fact]
    public void ARightButtonReleaseThatAHandlerTakesIsNoCancel()
    {
        RecordingTouch.Create("h", _log);
        var view = new GameObject("view").AddComponent<ClosableView>();
        // Button 1 uses slot 1. The handler takes the up, so no cancel is left over for the view.
        _host.Input.Click(new Vector2(5, 5), button: 1);

        _host.RunFrames(3);

        Assert.Equal(["h:down1(5,5)", "h:up1(5,5)"], _log);
        Assert.Equal(0, view.Cancels);
    }

    [Fact]
    public void EscapeClosesTheTopClosableViewAndWithNoViewTheCancelIsDropped()
    {
        var plain = new GameObject("plain").AddComponent<PlainView>();
        var closable = new GameObject("closable").AddComponent<ClosableView>();
        var top = new GameObject("top").AddComponent<PlainView>();
        // The first Escape asks "top", which counts it but stays, and then closes "closable",
        // where the walk ends. The second passes "top" again and reaches "plain", giving the
        // counts 2 and 1.
        _host.Input.KeyPress(KeyCode.Escape).KeyPress(KeyCode.Escape);

        _host.RunFrames(1);
        Assert.Equal(0, top.Cancels);
        _host.RunFrames(3);

        Assert.True(closable.IsDestroyed);
        Assert.Equal((2, 1), (top.Cancels, plain.Cancels));
        Assert.False(plain.IsDestroyed);
    }

    [Fact]
    public void WithTheInputSwitchOffNothingIsDispatchedAndAnUnseenReleaseIsCaughtUpLater()
    {
        var handler = RecordingTouch.Create("h", _log);
        var view = new GameObject("view").AddComponent<ClosableView>();
        _host.Input.MouseDown(new Vector2(2, 2));
        _host.RunFrames(1);

        InputSwitch.isInputOn = false;
        _host.Input.MouseMove(new Vector2(9, 9)).MouseUp(new Vector2(9, 9)).KeyPress(KeyCode.Escape);
        // Four frames use up the move, the release and the key press while the switch is off, so
        // the Escape is gone before input comes back.
        _host.RunFrames(4);
        Assert.Equal(["h:down0(2,2)"], _log);
        Assert.True(Record(0).IsOwner(handler));

        InputSwitch.isInputOn = true;
        _host.RunFrames(1);
        Assert.Equal(["h:down0(2,2)", "h:up0(9,9)"], _log);
        // The release is reported at (9,9), yet the record keeps (2,2) because the move was never
        // dispatched.
        Assert.Equal(new Vector2(2, 2), Record(0).position);
        Assert.Equal(0, view.Cancels);
    }

    [Fact]
    public void OnThePhonePathFingersUseTheirOwnRecordsAndIdsFromTenAreDropped()
    {
        PlatformUtility.s_desktopOverride = false;
        RecordingTouch.Create("h", _log);
        // Seven steps for seven frames, counting the wait. Finger 10 uses up a frame but leaves no
        // log line.
        _host.Input.TouchBegin(0, new Vector2(1, 1)).TouchBegin(1, new Vector2(50, 50)).TouchBegin(10, new Vector2(9, 9))
            .TouchMove(1, new Vector2(50, 60)).Wait().TouchEnd(0, new Vector2(1, 1)).TouchEnd(1, new Vector2(50, 60));

        _host.RunFrames(7);

        Assert.Equal(["h:down0(1,1)", "h:down1(50,50)", "h:drag1(50,60)", "h:up0(1,1)", "h:up1(50,60)"], _log);
        Assert.Equal(10f, Record(1).distance, 4);
    }

    [Fact]
    public void APumpCreatedBeforeTheApplicationObjectFindsItWhenACancelComes()
    {
        // The application started by the constructor has to go first. The test class disposes this
        // host once more at the end, so disposing twice must be harmless.
        _host.Dispose();
        using var host = new GameTestHost();
        var pump = new GameObject("pump").AddComponent<ProcBehaviour>();
        // With no application object this call must neither throw nor make the pump remember that
        // there was none.
        pump.Cancel(CancelKind.ESCAPE);
        host.StartApplication();
        var view = new GameObject("view").AddComponent<ClosableView>();

        pump.Cancel(CancelKind.ESCAPE);

        Assert.Equal(1, view.Cancels);
    }
}
