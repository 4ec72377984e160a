/*
 * Turns one queued contact event into calls on the components that handle it. ContactTracker
 * passes its queue to Deliver one event at a time; Deliver runs Notify once per side, and the
 * pair's IsTrigger picks the trigger or the collision path. The two lists are scratch buffers
 * refilled for each target object, so deliveries must not nest; the tracker's _delivering flag
 * keeps a handler from starting a second pass.
 */
namespace Skyshot.Platform.Physics;

/// <summary>
/// Calls the enter / exit handlers of both sides of a pair: the components on each collider's object
/// and, when it differs, on the object of the collider's rigidbody. A failing handler is logged and
/// the others still run.
/// </summary>
internal sealed class ContactNotifier
{
    private readonly List<ITriggerHandler> _triggerHandlers = [];
    private readonly List<ICollisionHandler> _collisionHandlers = [];

    public void Deliver(ContactEvent e)
    {
        var pair = e.Pair;
        // ContactTracker.PurgeCollider cancels a pair whose enter is still queued, and that enter
        // is dropped here.
        if (pair.Cancelled)
        {
            return;
        }

        // Set before any handler runs: if one of them gets the collider purged, the tracker then
        // queues the matching exit instead of cancelling the pair.
        if (e.IsEnter)
        {
            pair.EnterDelivered = true;
        }

        Notify(pair.A, pair.B, pair.BodyObjectA, pair, e.IsEnter, receiverIsA: true);
        Notify(pair.B, pair.A, pair.BodyObjectB, pair, e.IsEnter, receiverIsA: false);
    }

    private void Notify(Collider2D own, Collider2D other, GameObject? bodyObject, ContactPair pair, bool enter, bool receiverIsA)
    {
        var ownObject = own.GameObject;
        // A collider on its rigidbody's own object would be notified twice; null makes the second
        // call return at once.
        var secondObject = ReferenceEquals(bodyObject, ownObject) ? null : bodyObject;
        if (pair.IsTrigger)
        {
            NotifyTrigger(ownObject, other, enter);
            NotifyTrigger(secondObject, other, enter);
            return;
        }

        // The pair stores its normal from A to B and the velocity of B relative to A, which
        // already suits B as receiver. A needs both reversed: a normal of (1, 0) reaches A as (-1,
        // 0).
        var collision = new Collision2D(
            other,
            own,
            pair.Point,
            receiverIsA ? -pair.Normal : pair.Normal,
            receiverIsA ? -pair.RelativeVelocity : pair.RelativeVelocity);
        NotifyCollision(ownObject, collision, enter);
        NotifyCollision(secondObject, collision, enter);
    }

    private void NotifyTrigger(GameObject? target, Collider2D other, bool enter)
    {
        // Checked per target, as a handler called earlier for the same event may have destroyed
        // this object.
        if (target == null || target.IsDestroyed)
        {
            return;
        }

        _triggerHandlers.Clear();
        target.GetComponents(_triggerHandlers);
        foreach (var handler in _triggerHandlers)
        {
            try
            {
                if (enter)
                {
                    handler.OnTriggerEnter2D(other);
                }
                else
                {
                    handler.OnTriggerExit2D(other);
                }
            }
            catch (Exception ex)
            {
                Log.Exception(ex, $"{(enter ? "OnTriggerEnter2D" : "OnTriggerExit2D")} of {handler} failed");
            }
        }

        // Keeps the reused list from holding on to components between events.
        _triggerHandlers.Clear();
    }

    private void NotifyCollision(GameObject? target, Collision2D collision, bool enter)
    {
        if (target == null || target.IsDestroyed)
        {
            return;
        }

        _collisionHandlers.Clear();
        target.GetComponents(_collisionHandlers);
        foreach (var handler in _collisionHandlers)
        {
            try
            {
                if (enter)
                {
                    handler.OnCollisionEnter2D(collision);
                }
                else
                {
                    handler.OnCollisionExit2D(collision);
                }
            }
            catch (Exception ex)
            {
                Log.Exception(ex, $"{(enter ? "OnCollisionEnter2D" : "OnCollisionExit2D")} of {handler} failed");
            }
        }

        _collisionHandlers.Clear();
    }
}
