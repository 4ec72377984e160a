/*
 * Forwards static calls to the PhysicsWorld that belongs to Engine.Current. It keeps no state of
 * its own: settings such as Gravity are read from and written to that world. The methods returning
 * all overlaps wrap the world's list-filling versions.
 */
using System.Numerics;

namespace Skyshot.Platform.Physics;

/// <summary>Shortcuts to the physics world of the current engine.</summary>
public static class Physics2D
{
    /// <summary>Layer mask that takes in every layer.</summary>
    public const int AllLayers = ~0;

    /// <summary>
    /// Looked up anew on each access, so a change of the current engine redirects later calls, and
    /// a setting made earlier stays with the earlier world.
    /// </summary>
    public static PhysicsWorld World => PhysicsWorld.For(Engine.Current);

    public static Vector2 Gravity
    {
        get => World.Gravity;
        set => World.Gravity = value;
    }

    public static bool QueriesHitTriggers
    {
        get => World.QueriesHitTriggers;
        set => World.QueriesHitTriggers = value;
    }

    public static RaycastHit2D Raycast(Vector2 origin, Vector2 direction, float distance = float.PositiveInfinity, int layerMask = AllLayers) =>
        World.Raycast(origin, direction, distance, layerMask);

    public static RaycastHit2D[] RaycastAll(Vector2 origin, Vector2 direction, float distance = float.PositiveInfinity, int layerMask = AllLayers) =>
        World.RaycastAll(origin, direction, distance, layerMask);

    public static Collider2D? OverlapPoint(Vector2 point, int layerMask = AllLayers) => World.OverlapPoint(point, layerMask);

    /// <summary>
    /// The list is created per call and copied into an array, so the caller owns the result, which
    /// is empty when the world adds nothing. Each call therefore allocates.
    /// </summary>
    public static Collider2D[] OverlapPointAll(Vector2 point, int layerMask = AllLayers)
    {
        var results = new List<Collider2D>();
        World.OverlapPoint(point, results, layerMask);
        return results.ToArray();
    }

    public static Collider2D? OverlapCircle(Vector2 center, float radius, int layerMask = AllLayers) =>
        World.OverlapCircle(center, radius, layerMask);

    /// <summary>
    /// Collects into a fresh list and copies it, as OverlapPointAll does.
    /// </summary>
    public static Collider2D[] OverlapCircleAll(Vector2 center, float radius, int layerMask = AllLayers)
    {
        var results = new List<Collider2D>();
        World.OverlapCircle(center, radius, results, layerMask);
        return results.ToArray();
    }

    /// <summary>
    /// The flag means ignore, the reverse of the collide flag in LayerCollisionMatrix.Set; pass
    /// false to let the layers collide again.
    /// </summary>
    public static void IgnoreLayerCollision(int layerA, int layerB, bool ignore = true) => World.IgnoreLayerCollision(layerA, layerB, ignore);

    public static bool GetIgnoreLayerCollision(int layerA, int layerB) => World.GetIgnoreLayerCollision(layerA, layerB);

    public static void SyncTransforms() => World.SyncTransforms();
}
