namespace Engine.UI;

/// <summary>Draws copies of the element's text offset in the four diagonal directions: an outline.</summary>
public class Outline : Shadow
{
}
