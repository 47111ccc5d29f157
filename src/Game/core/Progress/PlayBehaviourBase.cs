using Engine.Core;
using Game.Gameplay.Cameras;
using Game.Toolkit.Canvases;

namespace Game.Core.Progress;

/// <summary>
/// The play object on the "Application" template: it holds the interface scene's two canvases and the gameplay
/// camera, so views, conversions and the scene changer reach them without searching. <see cref="This"/> follows
/// the last play object created and is never cleared.
/// </summary>
public class PlayBehaviourBase : Behaviour
{
    /// <summary>The live play object; null before the first one is created.</summary>
    public static PlayBehaviour? This;

    /// <summary>Root of the object made from the "Scene" template (set by the loader).</summary>
    public Transform? layerScene;

    /// <summary>The camera behaviour whose camera is tagged "MainCamera"; that behaviour sets it at its creation.</summary>
    public CameraBehaviour? mainCamera;

    /// <summary>A slot for a second camera; nothing sets or reads it.</summary>
    public CameraBehaviour? boardCamera;

    /// <summary>The main interface canvas (depth 10).</summary>
    public CanvasBehaviour? uiCanvas;

    /// <summary>The foreground canvas (depth 20), drawn over the interface canvas.</summary>
    public CanvasBehaviour? foreCanvas;

    protected override void Awake() => This = this as PlayBehaviour;

    internal static void ResetStatics() => This = null;
}
