
namespace Game.Core.Messages;

/// <summary>
/// A routine that waits for one engine wait object (a scene load or unload, a timed wait) and then calls a callback
/// with two arguments. Without a wait object it ends at once and never calls back.
/// </summary>
public sealed class WaitRoutine : IEnumerator<object?>
{
    private const int Finished = -1;

    private int _state;
    private object? _current;

    public WaitRoutine(object? yieldInstruction, MessageCallback? func, object? wParam, object? lParam)
    {
        this.yieldInstruction = yieldInstruction;
        this.func = func;
        this.wParam = wParam;
        this.lParam = lParam;
    }

    public object? yieldInstruction { get; }
    public MessageCallback? func { get; }
    public object? wParam { get; }
    public object? lParam { get; }

    /// <summary>0 before the first step, 1 while waiting, -1 when finished.</summary>
    public int State => _state;

    public object? Current => _current;

    public bool MoveNext()
    {
        switch (_state)
        {
            case 0:
                _state = Finished;
                if (yieldInstruction is null) return false;
                _current = yieldInstruction;
                _state = 1;
                return true;
            case 1:
                _state = Finished;
                _current = null;
                func?.Invoke(wParam, lParam);
                return false;
            default:
                return false;
        }
    }

    /// <summary>A wait routine runs once; restarting it is not supported.</summary>
    public void Reset() => throw new NotSupportedException("A WaitRoutine runs once; create a new one instead of resetting it.");

    public void Dispose() { }
}
