using Vantrip.Game.Runner.Player;

namespace Vantrip.Game.Runner.Course;

/// <summary>
/// A tightrope. Its trigger carries the tag "Beam"; the girl's controller reads the two ends and the time the
/// crossing takes when she steps on.
/// </summary>
public sealed class Beam : MonoBehaviour, ITightrope
{
    /// <summary>The tag of a tightrope's trigger.</summary>
    public const string Tag = "Beam";

    public Transform? startBeam;
    public Transform? endBeam;
    public float duration = 5f;

    /// <summary>Where the crossing starts (world).</summary>
    public Vector3 startPos => startBeam != null ? startBeam.position : transform.position;

    /// <summary>Where the crossing ends (world).</summary>
    public Vector3 endPos => endBeam != null ? endBeam.position : transform.position;

    float ITightrope.duration => duration;
}
