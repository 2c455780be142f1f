namespace Vantrip.Game.Runner.Course;

/// <summary>Marks the parallel-beams object of a level; the entry and exit triggers do the work.</summary>
public sealed class ParalelBeams : MonoBehaviour
{
    /// <summary>Distance between the three lanes of the beams; a food on them gives its lane (−1, 0, 1) as x.</summary>
    public const float LaneSpacing = 2f;
}
