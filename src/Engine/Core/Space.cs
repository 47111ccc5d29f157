namespace Engine.Core;

/// <summary>Frame of reference for relative transform changes.</summary>
public enum Space
{
    World,
    Self,
}
