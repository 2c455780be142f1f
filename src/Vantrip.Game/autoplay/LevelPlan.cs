namespace Vantrip.Game.Autoplay;

/// <summary>
/// The lane plan of a level, kept on the level's root: where across the lane to be at each point along the
/// course. The autoplay steers by it; a player never sees it.
/// </summary>
public sealed class LevelPlan : MonoBehaviour
{
    private float[] _z = [];
    private float[] _x = [];

    /// <summary>Number of points.</summary>
    public int Count => _z.Length;

    /// <summary>Takes [z, x] points (in rising z).</summary>
    /// <exception cref="InvalidDataException">A point is not two numbers, or the z values fall.</exception>
    public void SetPoints(IReadOnlyList<float[]> points)
    {
        var z = new float[points.Count];
        var x = new float[points.Count];
        for (int i = 0; i < points.Count; i++)
        {
            float[] p = points[i];
            if (p is null || p.Length != 2) throw new InvalidDataException($"lane plan point {i} is not [z, x]");
            if (i > 0 && p[0] < z[i - 1]) throw new InvalidDataException($"lane plan point {i} goes back along the course");
            z[i] = p[0];
            x[i] = p[1];
        }
        _z = z;
        _x = x;
    }

    /// <summary>
    /// Where across the lane to be at <paramref name="z"/> (in the level's own space): straight lines between
    /// points, held before the first and after the last; 0 with no points.
    /// </summary>
    public float LaneAt(float z)
    {
        if (_z.Length == 0) return 0f;
        if (z <= _z[0]) return _x[0];
        for (int i = 1; i < _z.Length; i++)
        {
            if (z > _z[i]) continue;
            float span = _z[i] - _z[i - 1];
            return span <= 0f ? _x[i] : _x[i - 1] + (_x[i] - _x[i - 1]) * ((z - _z[i - 1]) / span);
        }
        return _x[^1];
    }
}
