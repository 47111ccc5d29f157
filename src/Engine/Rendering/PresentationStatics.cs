using Engine.Audio;
using Engine.UI;

namespace Engine.Rendering;

/// <summary>Resets the static state of rendering, UI and audio (part of the host's static reset).</summary>
internal static class PresentationStatics
{
    public static void Reset()
    {
        Camera.ResetStatics();
        Renderer.ResetStatics();
        ParticleEffect.ResetRandom();
        Canvas.ResetStatics();
        Screen.Reset();
        Font.ResetStatics();
        Texture2D.ResetStatics();
        AudioSystem.ResetStatics();
        AudioListener.ResetStatics();
    }
}
