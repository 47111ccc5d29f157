namespace Game.Core.Messages;

/// <summary>
/// A callback with the two arguments to pass it, kept until it runs. Arguments are only stored together with a
/// callback; an owner keeps one record and re-arms it with <see cref="Set"/>.
/// </summary>
public sealed class tagCallBack
{
    public MessageCallback? CallBack;
    public object? wParam;
    public object? lParam;

    public tagCallBack() { }

    public tagCallBack(MessageCallback? CallBack, object? wParam, object? lParam) => Set(CallBack, wParam, lParam);

    /// <summary>Replaces all three values; a null callback changes nothing.</summary>
    public void Set(MessageCallback? CallBack, object? wParam, object? lParam)
    {
        if (CallBack is null) return;
        this.CallBack = CallBack;
        this.wParam = wParam;
        this.lParam = lParam;
    }

    /// <summary>Calls the callback with the arguments it holds now; with <paramref name="clear"/> the record is emptied
    /// after the call returns (values set from inside the call are wiped too). An exception leaves it armed.</summary>
    public void Run(bool clear)
    {
        var callBack = CallBack;
        if (callBack is null) return;
        callBack(wParam, lParam);
        if (!clear) return;
        CallBack = null;
        wParam = null;
        lParam = null;
    }

    public bool IsSet() => CallBack is not null;

    public override string ToString() => $"{CallBack}( {wParam}, {lParam})";
}
