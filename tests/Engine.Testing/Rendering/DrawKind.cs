namespace Engine.Testing.Rendering;

/// <summary>What a recorded draw call drew.</summary>
public enum DrawKind
{
    Clear,
    Circle,
    RoundedRect,
    Polygon,
    Triangles,
    Line,
    Texture,
    Text,
    ScissorBegin,
    ScissorEnd,
    Capture,
}
