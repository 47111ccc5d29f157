using Engine.Core;
using Engine.UI;

namespace Vantorel.Standard.Collision;

/// <summary>Raised with the object whose collider a detector found.</summary>
[Serializable]
public class DetectEvent : UIEvent<GameObject>
{
}
