/*
 * Answers ray, point and circle queries by letting the physics engine's tree propose fixtures and
 * then filtering them down to colliders. Each query rejects unusable input, brings bodies up to
 * date through Prepare, and passes candidate fixtures through Accepts before they count. The list
 * argument selects the mode: null asks for a single result, while a list collects each accepted
 * collider once. Point and circle tests share FirstOverlap and differ only in their exact shape
 * test, and Raycast reuses the point test for colliders around its origin.
 */
using System.Numerics;
using nkast.Aether.Physics2D;
using nkast.Aether.Physics2D.Collision;
using nkast.Aether.Physics2D.Collision.Shapes;
using nkast.Aether.Physics2D.Dynamics;
using AVector2 = nkast.Aether.Physics2D.Common.Vector2;
using ATransform = nkast.Aether.Physics2D.Common.Transform;

namespace Skyshot.Platform.Physics;

/// <summary>Ray and overlap queries against the colliders of a world, filtered by layer mask.</summary>
internal sealed class PhysicsQueries(PhysicsWorld owner, World world)
{
    /// <summary>Rays of unlimited length stop here; far beyond any battlefield.</summary>
    private const float LongestRay = 10_000f;

    public RaycastHit2D Raycast(Vector2 origin, Vector2 direction, float distance, int layerMask, List<RaycastHit2D>? all)
    {
        // A direction shorter than about 1e-6 cannot be normalized reliably. The default result
        // has a null collider, so callers read rejected input as a miss.
        if (!PhysicsConvert.IsFinite(origin) || !PhysicsConvert.IsFinite(direction) || direction.LengthSquared() < 1e-12f || float.IsNaN(distance) || distance < 0f)
        {
            return default;
        }

        Prepare();
        var unit = Vector2.Normalize(direction);
        // Keeps the end point finite: the default infinite distance becomes 10,000, so a hit at
        // fraction 0.001 is reported at distance 10.
        var length = MathF.Min(distance, LongestRay);
        RaycastHit2D best = default;

        if (owner.QueriesStartInColliders)
        {
            var inside = new List<Collider2D>();
            // Transforms were synced above, so the point test skips a second sync.
            OverlapPoint(origin, layerMask, inside, prepared: true);
            foreach (var collider in inside)
            {
                var hit = new RaycastHit2D(collider, origin, -unit, 0f, 0f);
                if (all == null)
                {
                    return hit;
                }

                all.Add(hit);
            }
        }

        // A zero-length ray can only report the colliders around its origin, already gathered in
        // the list when one was given.
        if (length <= 0f)
        {
            return best;
        }

        var end = origin + unit * length;
        var bestFraction = float.MaxValue;
        world.RayCast(
            (fixture, point, normal, fraction) =>
            {
                if (!Accepts(fixture, layerMask, out var collider))
                {
                    // Minus one tells the engine to ignore this fixture and carry on with the ray
                    // unchanged.
                    return -1f;
                }

                var hit = new RaycastHit2D(collider, point.ToNumerics(), normal.ToNumerics(), fraction * length, fraction);
                if (all == null)
                {
                    if (fraction < bestFraction)
                    {
                        bestFraction = fraction;
                        best = hit;
                    }

                    // Returning the fraction clips the ray here, so later callbacks can only bring
                    // nearer hits.
                    return fraction;
                }

                // Returning 1 afterwards keeps the full ray, so farther colliders are reported
                // too. A collider already listed at distance 0 keeps that entry.
                AddNearest(all, hit);
                return 1f;
            },
            origin.ToAether(),
            end.ToAether());

        // Callbacks arrive in tree order, not by distance.
        all?.Sort(static (a, b) => a.Distance.CompareTo(b.Distance));
        return best;
    }

    public Collider2D? OverlapPoint(Vector2 point, int layerMask, List<Collider2D>? all, bool prepared = false)
    {
        if (!PhysicsConvert.IsFinite(point))
        {
            return null;
        }

        if (!prepared)
        {
            Prepare();
        }

        var p = point.ToAether();
        // The tiny box only finds candidates; TestPoint decides.
        var box = new AABB(p - new AVector2(Settings.Epsilon), p + new AVector2(Settings.Epsilon));
        return FirstOverlap(box, layerMask, all, fixture => fixture.TestPoint(ref p));
    }

    public Collider2D? OverlapCircle(Vector2 center, float radius, int layerMask, List<Collider2D>? all)
    {
        // The negated comparison also rejects a NaN radius.
        if (!PhysicsConvert.IsFinite(center) || !(radius >= 0f) || !float.IsFinite(radius))
        {
            return null;
        }

        Prepare();
        var circle = new CircleShape(MathF.Max(radius, Settings.Epsilon), 0f);
        var input = new DistanceInput
        {
            ProxyA = new DistanceProxy(circle, 0),
            TransformA = new ATransform(center.ToAether(), 0f),
            UseRadii = true,
        };
        var c = center.ToAether();
        var box = new AABB(c - new AVector2(radius), c + new AVector2(radius));
        return FirstOverlap(
            box,
            layerMask,
            all,
            fixture =>
            {
                // One input serves all candidates, with only side B replaced. The cast relies on
                // Accepts having checked the tag first.
                input.ProxyB = ((FixtureInfo)fixture.Tag).Proxy;
                input.TransformB = fixture.Body.GetTransform();
                Distance.ComputeDistance(out var output, out _, input);
                // Radii are included, so overlapping shapes measure 0; the small tolerance counts
                // a bare touch as a hit.
                return !(output.Distance >= 10f * Settings.Epsilon);
            });
    }

    /// <summary>
    /// The first accepted collider in the box that <paramref name="touches"/> says is really hit; with
    /// <paramref name="all"/>, every such collider is added to it once and the search goes on.
    /// </summary>
    private Collider2D? FirstOverlap(AABB box, int layerMask, List<Collider2D>? all, Func<Fixture, bool> touches)
    {
        Collider2D? first = null;
        world.QueryAABB(
            fixture =>
            {
                if (!Accepts(fixture, layerMask, out var collider) || !touches(fixture))
                {
                    return true;
                }

                // First in tree order, not the nearest.
                first ??= collider;
                if (all == null)
                {
                    return false;
                }

                AddOnce(all, collider);
                return true;
            },
            ref box);
        return first;
    }

    private void Prepare()
    {
        if (owner.AutoSyncTransforms)
        {
            owner.SyncTransforms();
        }
    }

    private bool Accepts(Fixture fixture, int layerMask, out Collider2D collider)
    {
        collider = null!;
        if (fixture.Tag is not FixtureInfo info)
        {
            return false;
        }

        collider = info.Collider;
        // Layer 3 needs mask bit 8; the layer wraps at 32.
        return (layerMask & (1 << (collider.GameObject.Layer & 31))) != 0 && (owner.QueriesHitTriggers || !collider.IsTrigger);
    }

    private static void AddOnce(List<Collider2D> list, Collider2D collider)
    {
        if (!list.Contains(collider))
        {
            list.Add(collider);
        }
    }

    /// <summary>A collider of several shapes is listed once, at its nearest hit.</summary>
    private static void AddNearest(List<RaycastHit2D> hits, RaycastHit2D hit)
    {
        for (var i = 0; i < hits.Count; i++)
        {
            if (ReferenceEquals(hits[i].Collider, hit.Collider))
            {
                if (hit.Distance < hits[i].Distance)
                {
                    hits[i] = hit;
                }

                return;
            }
        }

        hits.Add(hit);
    }
}
