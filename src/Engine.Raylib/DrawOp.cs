namespace Engine.Raylib;

/// <summary>The kinds of draw call a frame is recorded as.</summary>
internal enum DrawOp : byte
{
    Clear,
    Circle,
    RoundedRect,
    Polygon,
    Triangles,
    ColoredTriangles,
    Line,
    Texture,
    Text,
    ScissorOn,
    ScissorOff,
}
