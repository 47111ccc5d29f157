using Game.Core.Behaviours;
namespace Game.Core.Components;

/// <summary>Marks the rectangle a canvas stretches to the device's safe area; content that must avoid notches goes below it.</summary>
public class SafeAreaBehaviour : RectTransformBehaviour
{
}
