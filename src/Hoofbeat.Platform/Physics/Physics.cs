/*
 * Forwards each ray query to the physics world of the running engine, looked up anew on every
 * call, so nothing is held here between engines. With no engine running, that lookup throws
 * InvalidOperationException.
 */
using System.Numerics;

namespace Hoofbeat.Platform;

/// <summary>Queries against the running engine's physics world.</summary>
public static class Physics
{
    /// <summary>
    /// Minus one has all 32 bits set, so the world's test of the mask against 1 &lt;&lt; layer
    /// passes for every layer.
    /// </summary>
    public const int AllLayers = -1;

    public static bool Raycast(Vector3 origin, Vector3 direction, out RaycastHit hit,
        float maxDistance = float.PositiveInfinity, int layerMask = AllLayers, bool hitTriggers = true) =>
        PhysicsWorld.Current.Raycast(origin, direction, out hit, maxDistance, layerMask, hitTriggers);

    /// <summary>
    /// Trigger colliders count as hits here, since hitTriggers keeps its default of true.
    /// </summary>
    public static bool Raycast(Vector3 origin, Vector3 direction, float maxDistance = float.PositiveInfinity,
        int layerMask = AllLayers) =>
        PhysicsWorld.Current.Raycast(origin, direction, out _, maxDistance, layerMask);

    public static bool Raycast(in Ray ray, out RaycastHit hit, float maxDistance = float.PositiveInfinity,
        int layerMask = AllLayers) =>
        PhysicsWorld.Current.Raycast(ray.Origin, ray.Direction, out hit, maxDistance, layerMask);

    /// <summary>All hits, nearest first, appended to a list the caller keeps.</summary>
    public static int RaycastAll(Vector3 origin, Vector3 direction, List<RaycastHit> results,
        float maxDistance = float.PositiveInfinity, int layerMask = AllLayers, bool hitTriggers = true) =>
        PhysicsWorld.Current.RaycastAll(origin, direction, results, maxDistance, layerMask, hitTriggers);

    /// <summary>
    /// Needed when a resting collider moves after the frame's first query; dynamic ones are
    /// refreshed by each query anyway.
    /// </summary>
    public static void SyncTransforms() => PhysicsWorld.Current.SyncTransforms();
}
