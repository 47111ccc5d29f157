namespace Engine.UI;

/// <summary>Which mouse button a pointer event came from; fingers report <see cref="Left"/>.</summary>
public enum InputButton
{
    Left = 0,
    Right = 1,
    Middle = 2,
}
