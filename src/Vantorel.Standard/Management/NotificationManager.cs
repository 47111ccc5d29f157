using Engine.Core;

namespace Vantorel.Standard.Management;

/// <summary>A placeholder behaviour for notifications: it has no state and does nothing.</summary>
public class NotificationManager : Behaviour
{
}
