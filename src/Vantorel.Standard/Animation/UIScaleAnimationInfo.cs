using System.Numerics;
using Engine.Core;

namespace Vantorel.Standard.Animation;

/// <summary>The tunable settings of a <see cref="UIScaleAnimation"/>; the curve is shared by reference.</summary>
public record struct UIScaleAnimationInfo(bool useRealTime, float delayTime, float animTime, bool scaleToInitScale,
    Vector3 deltaScale, AnimationCurve? animCurve);
