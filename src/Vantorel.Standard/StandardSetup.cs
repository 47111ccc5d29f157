using Engine.Core;
using Vantorel.Standard.Content;

namespace Vantorel.Standard;

/// <summary>
/// Registers the studio library's templates with the engine's resources; a game calls it once from its own set-up,
/// before the first scene loads. Templates: "CommonUI" (the common interface, see <see cref="CommonUILayout"/>), "HouseAdNative" (a house-advertisement panel, see
/// <see cref="HouseAdNativeLayout"/>), and the pool, atlas, goal-flag and sensor templates of
/// <see cref="Templates.PeripheryTemplates"/>, and the motion, camera, widget and layout templates of
/// <see cref="Templates.MotionTemplates"/>.
/// </summary>
public static class StandardSetup
{
    public static void Register()
    {
        Resources.Register(CommonUILayout.Path, CommonUILayout.Build);
        Resources.Register(HouseAdNativeLayout.Path, HouseAdNativeLayout.Build);
        Templates.PeripheryTemplates.Register();
        Templates.MotionTemplates.Register();
    }
}
