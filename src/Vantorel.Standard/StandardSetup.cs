using Engine.Core;
using Vantorel.Standard.Ads;
using Vantorel.Standard.Controls;
using Vantorel.Standard.Data;
using Vantorel.Standard.Screens;
using Vantorel.Standard.Templates;

namespace Vantorel.Standard;

/// <summary>
/// Registers the studio library's templates with the engine's resources; a game calls it once from its own set-up,
/// before the first scene loads. Templates: "CommonUI" (the common interface, see <see cref="CommonUILayout"/>),
/// "HouseAdNative" (a house-advertisement panel, see <see cref="HouseAdNativeLayout"/>); the packed texts under
/// "Data/" (see <see cref="PackagedTexts"/>); "Vantorel/Joystick" (see <see cref="JoystickTemplate"/>);
/// "Vantorel/SocialScreen" and "Vantorel/SettingsScreen" (see <see cref="SocialScreenLayout"/>,
/// <see cref="SettingsScreenLayout"/>); the pool, atlas, goal-flag and sensor templates of
/// <see cref="PeripheryTemplates"/>; the motion, camera, widget and layout templates of <see cref="MotionTemplates"/>.
/// </summary>
public static class StandardSetup
{
    public static void Register()
    {
        Resources.Register(CommonUILayout.Path, CommonUILayout.Build);
        Resources.Register(HouseAdNativeLayout.Path, HouseAdNativeLayout.Build);
        PackagedTexts.Register();
        JoystickTemplate.Register();
        Resources.Register(SocialScreenLayout.Path, SocialScreenLayout.Build);
        Resources.Register(SettingsScreenLayout.Path, SettingsScreenLayout.Build);
        PeripheryTemplates.Register();
        MotionTemplates.Register();
    }
}
