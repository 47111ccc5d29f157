using System.Numerics;
using Engine.Core;
using Engine.Rendering;

namespace Engine.UI;

/// <summary>Draws a copy of the element's text offset by <see cref="effectDistance"/> (canvas units) behind it.</summary>
public class Shadow : Behaviour
{
    public Color effectColor { get; set; } = new(0f, 0f, 0f, 0.5f);
    public Vector2 effectDistance { get; set; } = new(1f, -1f);
}
