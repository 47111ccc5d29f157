using Engine.Core;

namespace Engine.Rendering;

/// <summary>Holds the mesh that the object's <see cref="MeshRenderer"/> draws. The mesh is shared, not copied.</summary>
public class MeshFilter : Component
{
    public Mesh? mesh { get; set; }
}
