namespace Game.Gameplay.Cameras;

/// <summary>The gameplay camera rig; scenes may carry it or its base.</summary>
public class GameCamera : CameraBehaviour
{
}
