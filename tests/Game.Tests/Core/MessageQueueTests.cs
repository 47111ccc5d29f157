/*
 * Checks when and in what order posted callbacks run, and how they are matched, cancelled and
 * dropped. Messages carry a delay in seconds of game time and a number of frames to skip, and are
 * delivered in the late pass of a frame. Tests post either on the queue itself or through the
 * MessageHelper facade, which looks up the running application. Delivered names are logged with
 * their frame number, as in "m@3".
 */
using Engine.Core;
using Engine.Diagnostics;
using Game.Core.Messages;
using Game.Core.Startup;
using Game.Tests.Fixtures;

namespace Game.Tests.Core;

public class MessageQueueTests : IDisposable
{
    /// <summary>
    /// Exceptions are logged and not thrown out of RunFrames, which the test with the throwing
    /// callback depends on.
    /// </summary>
    private readonly GameTestHost _host = new(rethrowExceptions: false);
    private readonly List<string> _delivered = new();

    public void Dispose() => _host.Dispose();

    /// <summary>
    /// Usable only after StartApplication; before that there is no application object to read the
    /// queue from.
    /// </summary>
    private CMessageQueue Queue => ApplicationBehaviourBase.This!.MessageQueue!;

    /// <summary>
    /// The frame is read at delivery, not when posting. Each call makes a new closure, so two
    /// callbacks with the same name do not match each other.
    /// </summary>
    private MessageCallback Record(string name) => (_, _) => _delivered.Add($"{name}@{Time.frameCount}");

    private sealed class Target
    {
        public int Calls;
        public void Handle(object? w, object? l) => Calls++;
    }

    /// <summary>
    /// Delay and skip run side by side and the longer one decides, at 60 frames a second. A delay
    /// of 0.19 is 11.4 frames, so it is due after 12 although the skip is 1; 0.09 is due after 6,
    /// but a skip of 10 holds it until 10. Negative values count as zero.
    /// </summary>
    [Theory]
    [InlineData(0f, 0, 0)]
    [InlineData(-1f, -2, 0)]
    [InlineData(0.01f, 0, 1)]
    [InlineData(0.04f, 0, 3)]
    [InlineData(0f, 1, 1)]
    [InlineData(0f, 3, 3)]
    [InlineData(0.09f, 10, 10)]
    [InlineData(0.19f, 1, 12)]
    public void APostDuringUpdateArrivesInTheLatePassOfTheExpectedFrame(float delay, int skip, int framesLater)
    {
        _host.StartApplication();
        var poster = FrameAction.Create(() => MessageHelper.ON(Record("m"), null, null, delay, skip));

        // The spare frames would show a second delivery if the message were not removed.
        _host.RunFrames(framesLater + 3);

        Assert.Equal([$"m@{poster.RanAtFrame + framesLater}"], _delivered);
    }

    [Fact]
    public void TwoArgumentONAndSkipWaitsForTheDelayAndTheSkip()
    {
        var app = _host.StartApplication();
        var poster = FrameAction.Create(() => app.MessageQueue!.ONAndSkip(Record("m"), 0.01f));
        MessageHelper.ONAndSkip(Record("zero-skip"), null, null, 0f, 0);

        _host.RunFrames(4);

        Assert.Equal(["zero-skip@1", $"m@{poster.RanAtFrame + 1}"], _delivered);
        Assert.Null(app.MessageQueue!.ONAndSkip(null, 1f));
    }

    [Fact]
    public void DelaysAndSkipsSortTheQueueExactlyAsTheExchangeSortsDo()
    {
        _host.StartApplication();
        var a = Queue.ON(Record("A"), null, null, 0.2f, 1);
        var b = Queue.ON(Record("B"), null, null, 0.5f, 1);
        var c = Queue.ON(Record("C"), null, null, 1f, 0);
        // c has no skip and changes places with a, which leaves b in the middle although b and a
        // tie on skip.
        Assert.Equal([c, b, a], Queue.Messages);

        _host.RunFrames(1);

        Assert.Empty(_delivered);
        // One frame later the skips have run out, so the delay alone sets the order.
        Assert.Equal([a, b, c], Queue.Messages);
    }

    [Fact]
    public void AnUndelayedPostQueuesBehindAWaitingHeadWithoutReordering()
    {
        _host.StartApplication();
        Queue.ON(Record("late"), null, null, 0.09f, 0);
        Queue.ON(Record("now"), null, null, 0f, 0);

        _host.RunFrames(8);

        // The undelayed message is held up by the head: 0.09 seconds is 6 frames after frame 1, so
        // both arrive in frame 7.
        Assert.Equal(["late@7", "now@7"], _delivered);
    }

    [Fact]
    public void CallbacksMatchByTargetAndMethodAndArgumentsByIdentity()
    {
        _host.StartApplication();
        var target = new Target();
        var w1 = new object();
        var w2 = new object();
        object boxed = 5;
        MessageHelper.ON(target.Handle, w1, null, 1f, 0);
        MessageHelper.ON(target.Handle, w2, boxed, 1f, 0);
        MessageHelper.ON(Record("other"), null, null, 1f, 0);
        Assert.True(Queue.Is(null, null));
        // Gives the last message an argument, so that no queued message has two null arguments any
        // more.
        Queue.Messages[^1].wParam = w1;
        MessageCallback fresh = target.Handle;

        Assert.True(MessageHelper.Is(fresh, null, null));
        // A fresh delegate matches because target and method are the same. Through the facade a
        // null argument matches anything, while the queue's own two-argument check takes null
        // literally.
        Assert.True(MessageHelper.Is(fresh, w2, boxed));
        // Boxing 5 again makes a new object, so comparing by identity fails.
        Assert.False(MessageHelper.Is(fresh, w2, (object)5));
        Assert.False(MessageHelper.Is(null, null, null));
        Assert.False(Queue.Is(null, null));
        Assert.True(Queue.Is(w1, null));

        MessageHelper.Cancel(fresh, w1, null);
        Assert.False(MessageHelper.Is(target.Handle, w1, null));
        Assert.True(MessageHelper.Is(target.Handle, w2, null));

        MessageHelper.Cancel(null, null, null);
        Assert.Equal(2, Queue.Messages.Count);
        MessageHelper.Cancel(fresh, null, null);
        Assert.Single(Queue.Messages);
    }

    [Fact]
    public void ACallbackThatRepostsItselfWithSkipOneRunsOncePerFrame()
    {
        _host.StartApplication();
        var runs = 0;
        // Declared before the lambda is assigned, so that the lambda can capture the variable and
        // post itself.
        MessageCallback? again = null;
        again = (_, _) =>
        {
            _delivered.Add($"tick@{Time.frameCount}");
            if (++runs < 3) MessageHelper.ONAndSkip(again, null, null, 0f, 1);
        };
        MessageHelper.ON(again, 0f, 0);

        _host.RunFrames(6);

        Assert.Equal(["tick@1", "tick@2", "tick@3"], _delivered);
    }

    [Fact]
    public void AtTimeScaleZeroDelaysStandStillWhileSkipsCountDown()
    {
        _host.StartApplication();
        Time.timeScale = 0f;
        MessageHelper.ON(Record("delay"), null, null, 1f, 0);
        MessageHelper.ON(Record("skip"), null, null, 0f, 3);

        _host.RunFrames(120);
        // Skips count frames and not time: frame 1 plus 3 is frame 4, even with the clock stopped.
        Assert.Equal(["skip@4"], _delivered);

        Time.timeScale = 1f;
        _host.RunFrames(62);
        Assert.Equal(2, _delivered.Count);
    }

    [Fact]
    public void AMessageWithoutCallbackIsDroppedWhenDueAndTheFacadeIgnoresNullCallbacks()
    {
        _host.StartApplication();
        Queue.ON(null, null, null, 0f, 0);
        Assert.Null(MessageHelper.ON(null, 0f, 0));
        // Only the post made on the queue itself is stored; the facade returned null and added
        // nothing.
        Assert.Single(Queue.Messages);

        _host.RunFrames(1);

        Assert.Empty(Queue.Messages);
    }

    [Fact]
    public void WithoutAnApplicationObjectTheFacadeQueuesNothing()
    {
        Assert.Null(MessageHelper.ON(Record("m"), null, null, 0f, 0));
        Assert.False(MessageHelper.Is(Record("m"), null, null));

        var app = _host.StartApplication();
        Assert.NotNull(MessageHelper.ON(Record("m"), null, null, 0f, 0));
        Assert.Single(app.MessageQueue!.Messages);
    }

    [Fact]
    public void AnExceptionInACallbackEndsThatPassAndIsLoggedWithTheObjectName()
    {
        _host.StartApplication();
        Queue.ON(Record("first"), null, null, 0f, 0);
        Queue.ON((_, _) => throw new InvalidOperationException("boom"), null, null, 0f, 0);
        Queue.ON(Record("third"), null, null, 0f, 0);
        // The skip is set after posting, so the message stays behind the throwing one.
        Queue.ON(Record("skipped"), null, null, 0f, 0).skip = 1;

        _host.RunFrames(1);
        Assert.Equal(["first@1"], _delivered);
        Assert.True(_host.Test.LogSink.Contains("'MessageQueue'", LogLevel.Error));
        // Still 1, because the pass ended before reaching this message. The throwing message is
        // not run again, so "third" arrives in frame 2 and "skipped" in frame 3.
        Assert.Equal(1, Queue.Messages[^1].skip);

        _host.RunFrames(2);
        Assert.Equal(["first@1", "third@2", "skipped@3"], _delivered);
    }

    [Fact]
    public void ACallbackRecordIsPostedWhole()
    {
        _host.StartApplication();
        var w = new object();
        object? got = null;
        Queue.ON(new tagCallBack((a, _) => got = a, w, null), 0f);
        Queue.ON((tagCallBack?)null, 0f);

        _host.RunFrames(1);

        Assert.Same(w, got);
        Assert.Empty(Queue.Messages);
    }
}
