namespace Engine.UI;

/// <summary>A component on a text element that changes the text's mesh each time it is built for drawing.</summary>
public interface IMeshModifier
{
    void ModifyMesh(VertexHelper vh);
}
