using nkast.Aether.Physics2D.Dynamics.Contacts;

namespace Skyshot.Platform.Physics;

/// <summary>
/// Keeps the touching state of collider pairs and turns its changes into queued enter / exit events.
/// Solid contacts come from the physics engine's contact callbacks during the step, trigger overlaps
/// from <see cref="SensorDetector"/> after it; both are evaluated once the step is over, so a contact
/// that is destroyed and re-made within one step (a shape rebuilt) sends nothing.
/// </summary>
internal sealed class ContactTracker
{
    private readonly Dictionary<long, ContactPair> _pairs = [];
    private readonly List<ContactPair> _dirty = [];
    private readonly List<ContactPair> _overlapping = [];
    private readonly List<(Collider2D A, Collider2D B)> _sweptThrough = [];
    private readonly List<ContactEvent> _queue = [];
    private readonly ContactNotifier _notifier = new();

    // Pairs that left the tracker, and those of them nothing refers to any more, ready to be reused.
    private readonly List<ContactPair> _retired = [];
    private readonly Stack<ContactPair> _spare = new();
    private bool _delivering;

    /// <summary>Number of the current step; trigger overlaps are stamped with it.</summary>
    public int Step { get; private set; }

    public int PairCount => _pairs.Count;

    public void BeginStep()
    {
        Step++;
        RecycleRetired();
    }

    public bool OnBeginContact(Contact contact)
    {
        if (contact.FixtureA.Tag is not FixtureInfo a || contact.FixtureB.Tag is not FixtureInfo b)
        {
            return true;
        }

        var pair = GetOrCreate(a.Collider, b.Collider, isTrigger: false);
        pair.SolidContacts++;
        if (pair.SolidContacts == 1 && !pair.Reported)
        {
            RecordContact(pair, contact, a.Collider);
        }

        MarkDirty(pair);
        return true;
    }

    public void OnEndContact(Contact contact)
    {
        if (contact.FixtureA.Tag is not FixtureInfo a || contact.FixtureB.Tag is not FixtureInfo b)
        {
            return;
        }

        if (_pairs.TryGetValue(ContactPair.KeyOf(a.Collider, b.Collider), out var pair))
        {
            pair.SolidContacts = Math.Max(0, pair.SolidContacts - 1);
            MarkDirty(pair);
        }
    }

    public void TriggerOverlap(Collider2D a, Collider2D b)
    {
        var pair = GetOrCreate(a, b, isTrigger: true);
        pair.OverlapStep = Step;
        if (!pair.InOverlapList)
        {
            pair.InOverlapList = true;
            _overlapping.Add(pair);
        }
    }

    /// <summary>The two crossed within the step but no longer overlap: worth an enter and an exit.</summary>
    public void TriggerSweptThrough(Collider2D a, Collider2D b) => _sweptThrough.Add((a, b));

    public bool IsTouching(Collider2D a, Collider2D b) =>
        _pairs.TryGetValue(ContactPair.KeyOf(a, b), out var pair) && pair.Reported;

    /// <summary>Turns this step's changes into events.</summary>
    public void EndStep()
    {
        // Before the overlaps are evaluated: a pair still reported was touching when the step began.
        foreach (var (a, b) in _sweptThrough)
        {
            if (_pairs.TryGetValue(ContactPair.KeyOf(a, b), out var known) && (known.Reported || known.OverlapStep == Step))
            {
                continue;
            }

            var passing = a.Id < b.Id ? NewPair(a, b, isTrigger: true) : NewPair(b, a, isTrigger: true);
            passing.Reported = true;
            passing.Removed = true;
            _retired.Add(passing);
            _queue.Add(new ContactEvent(passing, IsEnter: true));
            _queue.Add(new ContactEvent(passing, IsEnter: false));
        }

        _sweptThrough.Clear();

        for (var i = _overlapping.Count - 1; i >= 0; i--)
        {
            var pair = _overlapping[i];
            if (pair.Removed || pair.OverlapStep != Step)
            {
                pair.InOverlapList = false;
                _overlapping[i] = _overlapping[^1];
                _overlapping.RemoveAt(_overlapping.Count - 1);
            }

            Evaluate(pair);
        }

        foreach (var pair in _dirty)
        {
            pair.Dirty = false;
            Evaluate(pair);
        }

        _dirty.Clear();
    }

    /// <summary>Ends every contact of a collider that is going away: exits for those already entered.</summary>
    public void PurgeCollider(Collider2D collider)
    {
        if (collider.Pairs.Count == 0)
        {
            return;
        }

        // Each removal takes the first pair off the list: the same order as walking a copy of it.
        while (collider.Pairs.Count > 0)
        {
            var pair = collider.Pairs[0];
            if (pair.Reported)
            {
                pair.Reported = false;
                if (pair.EnterDelivered)
                {
                    _queue.Add(new ContactEvent(pair, IsEnter: false));
                }
                else
                {
                    pair.Cancelled = true;
                }
            }

            Remove(pair);
        }
    }

    public void PurgeBody(PhysicsBody body)
    {
        foreach (var collider in body.Colliders)
        {
            PurgeCollider(collider);
        }
    }

    /// <summary>Sends the queued notifications; a handler's changes queue further ones, sent in the same pass.</summary>
    public void Deliver()
    {
        if (_delivering || _queue.Count == 0)
        {
            return;
        }

        _delivering = true;
        try
        {
            for (var i = 0; i < _queue.Count; i++)
            {
                if (i == 100_000)
                {
                    Log.Error($"physics notifications: more than {i} in one pass, the rest dropped");
                    break;
                }

                _notifier.Deliver(_queue[i]);
            }
        }
        finally
        {
            _queue.Clear();
            _delivering = false;
        }
    }

    private ContactPair GetOrCreate(Collider2D a, Collider2D b, bool isTrigger)
    {
        var key = ContactPair.KeyOf(a, b);
        if (_pairs.TryGetValue(key, out var pair))
        {
            return pair;
        }

        pair = a.Id < b.Id ? NewPair(a, b, isTrigger) : NewPair(b, a, isTrigger);
        _pairs.Add(key, pair);
        a.Pairs.Add(pair);
        b.Pairs.Add(pair);
        return pair;
    }

    private void Evaluate(ContactPair pair)
    {
        if (pair.Removed)
        {
            return;
        }

        var touching = pair.SolidContacts > 0 || (pair.InOverlapList && pair.OverlapStep == Step);
        if (touching && !pair.Reported)
        {
            pair.Reported = true;
            _queue.Add(new ContactEvent(pair, IsEnter: true));
        }
        else if (!touching && pair.Reported)
        {
            pair.Reported = false;
            _queue.Add(new ContactEvent(pair, IsEnter: false));
        }

        if (!touching && !pair.InOverlapList)
        {
            Remove(pair);
        }
    }

    private void Remove(ContactPair pair)
    {
        if (pair.Removed)
        {
            return;
        }

        pair.Removed = true;
        _pairs.Remove(ContactPair.KeyOf(pair.A, pair.B));
        pair.A.Pairs.Remove(pair);
        pair.B.Pairs.Remove(pair);
        _retired.Add(pair);
    }

    private ContactPair NewPair(Collider2D a, Collider2D b, bool isTrigger)
    {
        if (_spare.TryPop(out var pair))
        {
            pair.Init(a, b, isTrigger);
            return pair;
        }

        return new ContactPair(a, b, isTrigger);
    }

    // A pair that left is reused once no queued event and no overlap or dirty list holds it.
    private void RecycleRetired()
    {
        if (_queue.Count > 0 || _retired.Count == 0)
        {
            return;
        }

        var kept = 0;
        for (var i = 0; i < _retired.Count; i++)
        {
            var pair = _retired[i];
            if (pair.InOverlapList || pair.Dirty)
            {
                _retired[kept++] = pair;
            }
            else
            {
                _spare.Push(pair);
            }
        }

        _retired.RemoveRange(kept, _retired.Count - kept);
    }

    private void MarkDirty(ContactPair pair)
    {
        if (!pair.Dirty)
        {
            pair.Dirty = true;
            _dirty.Add(pair);
        }
    }

    private static void RecordContact(ContactPair pair, Contact contact, Collider2D colliderOfFixtureA)
    {
        contact.GetWorldManifold(out var normal, out var points);
        var count = Math.Clamp(contact.Manifold.PointCount, 1, 2);
        var point = count == 2 ? (points[0] + points[1]) * 0.5f : points[0];
        var bodyA = contact.FixtureA.Body;
        var bodyB = contact.FixtureB.Body;
        var velocityOfBOnA = bodyB.GetLinearVelocityFromWorldPoint(point) - bodyA.GetLinearVelocityFromWorldPoint(point);

        // The engine's normal points from fixture A to fixture B; the pair keeps its own order.
        var flip = !ReferenceEquals(pair.A, colliderOfFixtureA);
        pair.Point = point.ToNumerics();
        pair.Normal = flip ? -normal.ToNumerics() : normal.ToNumerics();
        pair.RelativeVelocity = flip ? -velocityOfBOnA.ToNumerics() : velocityOfBOnA.ToNumerics();
    }
}
