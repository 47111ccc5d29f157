using System.Numerics;

namespace Engine.Input;

/// <summary>One finger in one frame; positions in pixels with the origin at the bottom left.</summary>
public readonly record struct Touch(int fingerId, TouchPhase phase, Vector2 position, Vector2 deltaPosition = default);
