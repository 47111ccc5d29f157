/*
 * Describes tagCallBack, a record of one callback with two arguments, through setting, running and
 * clearing it. No engine host is needed, since the record is used on its own.
 */
using Game.Core.Messages;

namespace Game.Tests.Core;

public class CallbackRecordTests
{
    [Fact]
    public void ArgumentsAreOnlyKeptWithACallback()
    {
        var empty = new tagCallBack(null, "w", "l");
        Assert.False(empty.IsSet());
        Assert.Null(empty.wParam);
        Assert.Null(empty.lParam);
        Assert.Equal("( , )", empty.ToString());

        var calls = new List<object?>();
        var record = new tagCallBack((w, _) => calls.Add(w), "first", null);
        // Setting a null callback changes nothing: the earlier callback and its arguments stay, as
        // the two runs show.
        record.Set(null, "second", "x");
        record.Run(false);
        record.Run(false);
        Assert.Equal(["first", "first"], calls);
        Assert.True(record.IsSet());
    }

    [Fact]
    public void RunWithClearEmptiesTheRecordAfterTheCallEvenWhenTheCallReArmedIt()
    {
        var record = new tagCallBack();
        var calls = 0;
        record.Set((_, _) =>
        {
            calls++;
            // Arms the record again from inside its own call. The clearing comes after the call
            // and wipes this too, so the count never gains the 100.
            record.Set((_, _) => calls += 100, "again", null);
        }, "w", "l");

        record.Run(true);

        Assert.Equal(1, calls);
        Assert.False(record.IsSet());
        Assert.Null(record.wParam);
        record.Run(true);
        Assert.Equal(1, calls);
    }

    [Fact]
    public void AnExceptionFromTheCallbackReachesTheCallerAndLeavesTheRecordArmed()
    {
        var record = new tagCallBack((_, _) => throw new InvalidOperationException("boom"), "w", null);

        Assert.Throws<InvalidOperationException>(() => record.Run(true));

        // The exception skips the clearing, so callback and arguments are still there for another
        // run.
        Assert.True(record.IsSet());
        Assert.Equal("w", record.wParam);
    }
}
