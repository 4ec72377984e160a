using nkast.Aether.Physics2D;
using nkast.Aether.Physics2D.Collision;
using nkast.Aether.Physics2D.Dynamics;
using ATransform = nkast.Aether.Physics2D.Common.Transform;

namespace Skyshot.Platform.Physics;

/// <summary>
/// Finds what each trigger collider overlaps after a step. The physics engine's own sensor contacts
/// are switched off: they would report a step late and let a fast body skip over a thin trigger.
/// Here an overlap counts in the step it appears, and a pair that did not overlap at the end of the
/// step but crossed during it (found by sweeping both bodies over the step) counts as passing through.
/// A pair needs at least one moving body (dynamic or kinematic), as between two static colliders
/// nothing is ever reported. So a trigger on a static body never searches for its pairs with other
/// triggers (the moving trigger's own search finds them), and searches at all only while a solid,
/// non-trigger collider moves somewhere (a battle's colliders are all triggers: its floors never search).
/// A fixture's candidates are judged in the order of their colliders' ids (so the enters of one step arrive
/// newest collider first), not in the order the broadphase
/// returns them: that order follows the broadphase tree's shape, which depends on every body that ever
/// joined or left it, so a body reused from a pool, or the other side's mirrored placement, would change
/// which of two colliders met in one step (a hero's body or the floor at its feet) is entered first.
/// </summary>
internal sealed class SensorDetector
{
    private readonly World _world;
    private readonly LayerCollisionMatrix _layers;
    private readonly ContactTracker _tracker;
    private readonly QueryReportFixtureDelegate _onCandidate;
    private readonly List<Fixture> _candidates = [];
    private TOIInput _toiInput = new();
    private Fixture _fixture = null!;
    private FixtureInfo _info = null!;
    private PhysicsBody _body = null!;
    private AABB _sweptBounds;

    public SensorDetector(World world, LayerCollisionMatrix layers, ContactTracker tracker)
    {
        _world = world;
        _layers = layers;
        _tracker = tracker;
        _onCandidate = OnCandidate;
    }

    public void Detect(List<Collider2D> triggers)
    {
        var solidMovers = HasSolidMovers();
        foreach (var trigger in triggers)
        {
            var fixtures = trigger.Fixtures;
            if (fixtures.Count == 0 || trigger.Body is not { } body || !body.Body.Enabled || (body.IsStatic && !solidMovers))
            {
                continue;
            }

            _body = body;
            foreach (var fixture in fixtures)
            {
                _fixture = fixture;
                _info = (FixtureInfo)fixture.Tag;
                SweptBounds(fixture, body, out _sweptBounds);
                _world.QueryAABB(_onCandidate, ref _sweptBounds);
                SortCandidates();
                foreach (var candidate in _candidates)
                {
                    Judge(candidate);
                }

                _candidates.Clear();
            }
        }

        _fixture = null!;
        _info = null!;
        _body = null!;
    }

    private bool OnCandidate(Fixture other)
    {
        if (!ReferenceEquals(other.Body, _fixture.Body) && other.Tag is FixtureInfo)
        {
            _candidates.Add(other);
        }

        return true;
    }

    private void Judge(Fixture other)
    {
        var otherInfo = (FixtureInfo)other.Tag;
        var own = _info.Collider;
        var them = otherInfo.Collider;
        var otherBody = (PhysicsBody)other.Body.Tag;

        // Two triggers: a moving one handles the pair, the lower id of two moving ones.
        if (them.IsTrigger && (_body.IsStatic || (!otherBody.IsStatic && them.Id < own.Id)))
        {
            return;
        }

        if ((_body.IsStatic && otherBody.IsStatic) || !_layers.Collides(own.GameObject.Layer, them.GameObject.Layer))
        {
            return;
        }

        if (Overlaps(_fixture, _info, other, otherInfo))
        {
            _tracker.TriggerOverlap(own, them);
        }
        else if ((_body.Moved || otherBody.Moved) && CrossedDuringStep(other, otherInfo, otherBody))
        {
            _tracker.TriggerSweptThrough(own, them);
        }
    }

    private bool HasSolidMovers()
    {
        foreach (var body in _world.BodyList)
        {
            if (body.BodyType == BodyType.Static || !body.Enabled)
            {
                continue;
            }

            foreach (var fixture in body.FixtureList)
            {
                if (fixture.Tag is FixtureInfo { Collider.IsTrigger: false })
                {
                    return true;
                }
            }
        }

        return false;
    }

    private static bool Overlaps(Fixture a, FixtureInfo infoA, Fixture b, FixtureInfo infoB)
    {
        var input = new DistanceInput
        {
            ProxyA = infoA.Proxy,
            ProxyB = infoB.Proxy,
            TransformA = a.Body.GetTransform(),
            TransformB = b.Body.GetTransform(),
            UseRadii = true,
        };
        Distance.ComputeDistance(out var output, out _, input);
        return output.Distance < 10f * Settings.Epsilon;
    }

    private bool CrossedDuringStep(Fixture other, FixtureInfo otherInfo, PhysicsBody otherBody)
    {
        SweptBounds(other, otherBody, out var otherBounds);
        if (!AABB.TestOverlap(ref _sweptBounds, ref otherBounds))
        {
            return false;
        }

        _toiInput.ProxyA = _info.Proxy;
        _toiInput.ProxyB = otherInfo.Proxy;
        _toiInput.SweepA = _body.GetSweep();
        _toiInput.SweepB = otherBody.GetSweep();
        _toiInput.TMax = 1f;
        TimeOfImpact.CalculateTimeOfImpact(out var output, ref _toiInput);
        return output.State is TOIOutputState.Touching or TOIOutputState.Overlapped;
    }

    private static void SweptBounds(Fixture fixture, PhysicsBody body, out AABB bounds)
    {
        var now = body.Body.GetTransform();
        fixture.Shape.ComputeAABB(out bounds, ref now, 0);
        if (body.Moved)
        {
            var start = body.StartTransform;
            fixture.Shape.ComputeAABB(out var before, ref start, 0);
            bounds.Combine(ref before);
        }
    }

    // An insertion sort: a fixture meets a handful of candidates, and a sort through a comparer allocates its delegate.
    private void SortCandidates()
    {
        for (var i = 1; i < _candidates.Count; i++)
        {
            var item = _candidates[i];
            var j = i - 1;
            for (; j >= 0 && Compare(_candidates[j], item) > 0; j--)
            {
                _candidates[j + 1] = _candidates[j];
            }

            _candidates[j + 1] = item;
        }
    }

    /// <summary>By the other collider's id, then by the fixture's place among that collider's fixtures.</summary>
    private static int Compare(Fixture x, Fixture y)
    {
        var a = ((FixtureInfo)x.Tag).Collider;
        var b = ((FixtureInfo)y.Tag).Collider;
        var byId = a.Id.CompareTo(b.Id);
        return byId != 0 || !ReferenceEquals(a, b) ? byId : a.Fixtures.IndexOf(x).CompareTo(a.Fixtures.IndexOf(y));
    }
}
