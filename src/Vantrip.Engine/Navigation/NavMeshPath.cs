using System.Numerics;

namespace Vantrip.Engine.Navigation;

/// <summary>A path over the walkable area as its corner points, from the start to the end, on the floor.</summary>
public sealed class NavMeshPath
{
    internal readonly List<Vector3> Corners = new(16);

    /// <summary>PathInvalid until a path is computed into it.</summary>
    public NavMeshPathStatus status { get; internal set; } = NavMeshPathStatus.PathInvalid;

    /// <summary>The corners in a new array (use <see cref="GetCornersNonAlloc"/> in per-frame code).</summary>
    public Vector3[] corners => Corners.ToArray();

    /// <summary>Number of corners, start and end included.</summary>
    public int cornerCount => Corners.Count;

    /// <summary>Copies as many corners as fit into <paramref name="results"/>; returns how many were copied.</summary>
    public int GetCornersNonAlloc(Vector3[] results)
    {
        int n = Math.Min(results.Length, Corners.Count);
        for (int i = 0; i < n; i++) results[i] = Corners[i];
        return n;
    }

    /// <summary>Length of the path along its corners.</summary>
    public float Length
    {
        get
        {
            float sum = 0f;
            for (int i = 1; i < Corners.Count; i++) sum += Vector3.Distance(Corners[i - 1], Corners[i]);
            return sum;
        }
    }

    /// <summary>Empties the path (status back to invalid).</summary>
    public void ClearCorners()
    {
        Corners.Clear();
        status = NavMeshPathStatus.PathInvalid;
    }

    internal void CopyFrom(NavMeshPath other)
    {
        Corners.Clear();
        Corners.AddRange(other.Corners);
        status = other.status;
    }
}
