namespace Engine.Input;

/// <summary>Fills the frame's input state (once per frame, after the state's edges were cleared).</summary>
public interface IInputSource
{
    void Poll(InputState state);
}
