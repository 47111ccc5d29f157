using System.Numerics;
using Engine.Core;
using Engine.Rendering;

namespace Game.Content;

/// <summary>A stand-in stage scene (build index 3) until the stage scenes exist: the gameplay camera and a label.</summary>
public static class PlaceholderStageScene
{
    public static readonly Color Background = new(0.16f, 0.3f, 0.45f);

    public static void Build(Scene scene)
    {
        var cameraObject = new GameObject("Main Camera") { tag = "MainCamera" };
        cameraObject.transform.position = new Vector3(0f, 0f, -10f);
        var camera = cameraObject.AddComponent<Camera>();
        camera.orthographic = true;
        camera.orthographicSize = 5f;
        camera.backgroundColor = Background;
        camera.cullingMask = 1 << 0;

        var label = new GameObject("Label").AddComponent<TextRenderer>();
        label.text = "STAGE";
        label.characterSize = 1f;
        label.color = Color.white;
    }
}
