using System.Numerics;
using Vantrip.Engine.Core;

namespace Vantrip.Engine.Navigation;

/// <summary>Walkable-area queries for the game running on this thread (see <see cref="NavigationSystem"/>).</summary>
public static class NavMesh
{
    /// <summary>Every area (the game's floors have one).</summary>
    public const int AllAreas = -1;

    private static NavigationSystem S => GameRuntime.Current.GetSystem<NavigationSystem>();

    /// <summary>
    /// The walkable point nearest to <paramref name="sourcePosition"/> within <paramref name="maxDistance"/>
    /// (a 3D distance). False, with an empty hit, when there is none that close.
    /// </summary>
    public static bool SamplePosition(Vector3 sourcePosition, out NavMeshHit hit, float maxDistance, int areaMask)
    {
        hit = default;
        if (!S.Sample(sourcePosition, maxDistance, out Vector3 p, out float d, out _)) return false;
        hit = new NavMeshHit { position = p, distance = d, hit = true };
        return true;
    }

    /// <summary>
    /// Computes a path between two points that lie on (or within two units of) the walkable area. True when a
    /// complete or partial path was found; the path's status tells which.
    /// </summary>
    public static bool CalculatePath(Vector3 sourcePosition, Vector3 targetPosition, int areaMask, NavMeshPath path)
    {
        ArgumentNullException.ThrowIfNull(path);
        path.status = S.FindPath(sourcePosition, targetPosition, NavigationSystem.StartSnap, NavigationSystem.StartSnap, path.Corners);
        return path.status != NavMeshPathStatus.PathInvalid;
    }

    /// <summary>
    /// Walks the floor in a straight line from source to target; true when an edge of the walkable area is in
    /// the way, with the last open point in <paramref name="hit"/>.
    /// </summary>
    public static bool Raycast(Vector3 sourcePosition, Vector3 targetPosition, out NavMeshHit hit, int areaMask)
    {
        hit = default;
        if (!S.Sample(sourcePosition, NavigationSystem.StartSnap, out Vector3 start, out _, out NavMeshData? data))
        {
            hit = new NavMeshHit { position = sourcePosition, hit = true };
            return true;
        }
        bool blocked = data!.Raycast(start, targetPosition, out Vector3 at);
        hit = new NavMeshHit { position = at, distance = Vector3.Distance(start, at), hit = blocked };
        return blocked;
    }
}
