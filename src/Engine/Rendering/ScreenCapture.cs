using Engine.Core;

namespace Engine.Rendering;

/// <summary>Copies of the drawn frame as textures (the frozen picture of a scene change).</summary>
public static class ScreenCapture
{
    /// <summary>
    /// Asks for a copy of this frame as it is drawn. The texture is filled after the frame's render, before it is
    /// shown (<see cref="Texture2D.isReady"/> turns true then), so it can be shown from the next frame on. When
    /// <paramref name="owner"/> is given, the texture is destroyed and freed together with that object.
    /// </summary>
    public static Texture2D CaptureToTexture(GameObject? owner = null)
    {
        var texture = Texture2D.ForCapture("ScreenCapture", Screen.width, Screen.height);
        var system = RenderSystem.Current;
        if (system is null) texture.MarkCaptureDone();
        else system.RequestCapture(texture);
        if (owner is not null && EngineObject.Alive(owner)) owner.AddComponent<TextureOwner>().texture = texture;
        return texture;
    }
}
