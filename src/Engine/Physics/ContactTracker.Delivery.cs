/*
 * Turns buffered contact events into callbacks on the behaviours of both colliders' objects.
 * Deliver swaps the two buffers and walks the filled one, DeliverSide finds the receiving objects
 * for one side, and Invoke calls the matching override on their behaviours. Only an index and a
 * side flag travel down this path; the event itself is read from _delivering. Collision callbacks
 * share the single _collision record, which is refilled before each call.
 */
using Engine.Core;
using nkast.Aether.Physics2D.Dynamics;
using nkast.Aether.Physics2D.Dynamics.Contacts;
using AVector2 = nkast.Aether.Physics2D.Common.Vector2;

namespace Engine.Physics;

// Delivering the buffered contact events to the behaviours of both objects.
internal sealed partial class ContactTracker
{
    /// <summary>Delivers the buffered events. Events raised meanwhile (a callback destroys an object) wait for the next delivery.</summary>
    public void Deliver()
    {
        (_pending, _delivering) = (_delivering, _pending);
        // With Runtime.Rethrow set, a callback's exception leaves this loop and the remaining
        // events are dropped. The finally still empties the buffer, so the next swap does not hand
        // old events back as pending.
        try
        {
            for (int i = 0; i < _delivering.Count; i++)
            {
                DeliverSide(i, false);
                DeliverSide(i, true);
            }
        }
        finally
        {
            _delivering.Clear();
        }
    }

    private void DeliverSide(int index, bool sideB)
    {
        ref readonly var e = ref _delivering[index];
        var own = sideB ? e.B : e.A;
        if (!own.CanReceiveCallbacks) return;
        var flag = ContactReceivers.Flag(e.Kind, e.IsTrigger);
        var go = own.gameObject;
        Invoke(go, index, sideB, flag);
        var rb = own.attachedRigidbody;
        // A collider on a child of the body's object notifies the child first, then the body's
        // object. The body is looked up after the first Invoke because those callbacks may have
        // destroyed it, and the reference check prevents a double call when both are one object.
        if (rb is not null && EngineObject.Alive(rb) && !ReferenceEquals(rb.gameObject, go)) Invoke(rb.gameObject, index, sideB, flag);
    }

    private void Invoke(GameObject go, int index, bool sideB, ContactCallbacks flag)
    {
        var components = go._components;
        for (int i = 0; i < components.Count; i++)
        {
            // The flag is a single bit, so the mask test skips behaviours that do not override
            // this callback.
            if (components[i] is not Behaviour b || b.IsDestroyed || (ContactReceivers.For(b.GetType()) & flag) == 0) continue;
            ref readonly var e = ref _delivering[index];
            var other = sideB ? e.A : e.B;
            try
            {
                switch (flag)
                {
                    case ContactCallbacks.CollisionEnter:
                        _collision.Set(e, sideB, _delivering);
                        b.OnCollisionEnter2D(_collision);
                        break;
                    case ContactCallbacks.CollisionStay:
                        _collision.Set(e, sideB, _delivering);
                        b.OnCollisionStay2D(_collision);
                        break;
                    case ContactCallbacks.CollisionExit:
                        _collision.Set(e, sideB, _delivering);
                        b.OnCollisionExit2D(_collision);
                        break;
                    case ContactCallbacks.TriggerEnter:
                        b.OnTriggerEnter2D(other);
                        break;
                    case ContactCallbacks.TriggerStay:
                        b.OnTriggerStay2D(other);
                        break;
                    default:
                        b.OnTriggerExit2D(other);
                        break;
                }
            }
            catch (Exception ex) when (!Runtime.Rethrow)
            {
                // A reported exception does not stop the loop: the object's other behaviours still
                // get the event.
                Runtime.Report(ex, b, CallbackName(flag));
            }
            // A callback may have destroyed the receiving object: nothing more for it.
            if (go.IsDestroyed || go._destroyPending) return;
        }
    }

    private static string CallbackName(ContactCallbacks flag) => flag switch
    {
        ContactCallbacks.CollisionEnter => "OnCollisionEnter2D",
        ContactCallbacks.CollisionStay => "OnCollisionStay2D",
        ContactCallbacks.CollisionExit => "OnCollisionExit2D",
        ContactCallbacks.TriggerEnter => "OnTriggerEnter2D",
        ContactCallbacks.TriggerStay => "OnTriggerStay2D",
        _ => "OnTriggerExit2D",
    };
}
