namespace Vantrip.Game.Runner.Course;

/// <summary>Marks the parallel-beams object of a level; the entry and exit triggers do the work.</summary>
public sealed class ParalelBeams : MonoBehaviour
{
}
