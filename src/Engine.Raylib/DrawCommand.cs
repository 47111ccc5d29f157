using System.Numerics;
using Engine.Rendering;

namespace Engine.Raylib;

/// <summary>One recorded draw call; points, indices and colours it uses lie in the recorder's shared arrays.</summary>
internal struct DrawCommand
{
    public DrawOp Op;
    public Color Color;
    public Rect Rect;
    public Vector2 A;
    public float Value;
    public int PointStart;
    public int PointCount;
    public int IndexStart;
    public int IndexCount;
    public int ColorStart;
    public int ColorCount;
    public TextureHandle Texture;
    public FontHandle Font;
    public string? Text;
    /// <summary>Hash of this call alone, to find the calls that changed from one frame to the next.</summary>
    public ulong Hash;
}
