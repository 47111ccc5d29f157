namespace Engine.Rendering;

/// <summary>RGBA colour with byte channels; the pixel format of textures.</summary>
public readonly record struct Color32(byte r, byte g, byte b, byte a);
