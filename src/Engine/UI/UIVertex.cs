using System.Numerics;
using Engine.Rendering;

namespace Engine.UI;

/// <summary>One vertex of an interface mesh: position in the element's local units, colour and texture coordinate.</summary>
public struct UIVertex
{
    public Vector3 position;
    public Color32 color;
    public Vector4 uv0;
}
