namespace Engine.Physics;

/// <summary>The 2D contact and trigger callbacks a behaviour class may override.</summary>
[Flags]
internal enum ContactCallbacks
{
    None = 0,
    CollisionEnter = 1 << 0,
    CollisionStay = 1 << 1,
    CollisionExit = 1 << 2,
    TriggerEnter = 1 << 3,
    TriggerStay = 1 << 4,
    TriggerExit = 1 << 5,
}
