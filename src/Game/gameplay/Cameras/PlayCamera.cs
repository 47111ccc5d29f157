using Engine.Core;
using Game.Core.Progress;

namespace Game.Gameplay.Cameras;

/// <summary>The play object's gameplay camera, for code that needs it outside the stage scene's own objects.</summary>
public static class PlayCamera
{
    /// <summary>The play object's main camera behaviour; null without a play object or once that camera is gone.</summary>
    public static CameraBehaviour? Get()
    {
        var play = PlayBehaviourBase.This;
        if (!EngineObject.Alive(play)) return null;
        return EngineObject.Alive(play!.mainCamera) ? play.mainCamera : null;
    }
}
