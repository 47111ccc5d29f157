/*
 * Checks two places where interface input and touch handling meet: a selected button holding
 * events back from touch handlers, and the lookup of a touch record from an interface pointer
 * event. Both tests start the application first. CountingTouch counts the touches that reach it.
 */
using System.Numerics;
using Engine.Core;
using Engine.Testing.UI;
using Engine.UI;
using Game.Core.Pointers;
using Game.Tests.Fixtures;
using Game.Toolkit.Touches;

namespace Game.Tests.Toolkit;

public class TouchSeamTests : IDisposable
{
    private readonly GameTestHost _host = new();

    public void Dispose() => _host.Dispose();

    [Fact]
    public void WhileAButtonIsSelectedTouchHandlersWithTheBaseRuleGetNothing()
    {
        _host.StartApplication();
        var canvas = Ui.Canvas("ui");
        _host.RunFrames(1);
        var button = Ui.Button<CountingButton>(canvas.transform, "button", new Vector2(0, 600));
        var handler = new GameObject("handler").AddComponent<CountingTouch>();

        _host.Input.Tap(button.Transform!);
        _host.RunFrames(3);
        // The tap pushed the button once, and neither its press nor its release reached the
        // handler.
        Assert.Equal((1, 0), (button.Pushes, handler.Events));
        Assert.Same(button.gameObject, EventSystem.current!.currentSelectedGameObject);

        // This click lands away from the button, so its press and its release both arrive, which
        // makes 2.
        _host.Input.Click(new Vector2(270, 100));
        _host.RunFrames(3);
        Assert.Equal(2, handler.Events);
    }

    /// <summary>
    /// The last value is the expected table slot; -1 means that no record is found, as for finger
    /// 12.
    /// </summary>
    [Theory]
    [InlineData(-1, InputButton.Left, 0)]
    [InlineData(-2, InputButton.Right, 1)] // the right mouse button finds the RESERVE record
    [InlineData(3, InputButton.Left, 3)]
    [InlineData(12, InputButton.Left, -1)]
    public void AnInterfacePointerEventFindsTheRecordOfItsFingerOrMouseButton(int pointerId, InputButton button, int slot)
    {
        _host.StartApplication();
        var record = TouchTable.Find(new PointerEventData { pointerId = pointerId, button = button });
        Assert.Equal(slot < 0 ? null : TouchTable.Find(slot), record);
        // The cast picks the overload that takes a pointer event, since a bare null does not say
        // which one is meant.
        Assert.Null(TouchTable.Find((PointerEventData?)null));
    }

    private sealed class CountingTouch : TouchBehaviour
    {
        public int Events;

        /// <summary>
        /// Counts the touch and returns true in one expression, as the count is above 0 once
        /// raised.
        /// </summary>
        public override bool ONTOUCHDOWN(Vector2 position, tagTouch? touch) => ++Events > 0;

        public override bool ONTOUCHUP(Vector2 position, tagTouch? touch) => ++Events > 0;
    }
}
