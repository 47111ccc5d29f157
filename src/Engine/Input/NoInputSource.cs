namespace Engine.Input;

/// <summary>An input source that reports nothing.</summary>
public sealed class NoInputSource : IInputSource
{
    public void Poll(InputState state) { }
}
