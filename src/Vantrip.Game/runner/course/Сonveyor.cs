using System.Collections;

namespace Vantrip.Game.Runner.Course;

/// <summary>
/// One slat of a conveyor that travels a closed loop by itself: along the top from the end marker to the
/// start marker in 3 s, turning over at each end, and back along the bottom. It starts after
/// <see cref="duration"/> seconds of real time, so slats placed with different delays spread out on the belt.
/// </summary>
public sealed class Сonveyor : MonoBehaviour
{
    /// <summary>Seconds of one run along the belt.</summary>
    public const float RunTime = 3f;

    /// <summary>Seconds spent turning over at each end.</summary>
    public const float TurnTime = 0.25f;

    public Transform? treadmillStart;
    public Transform? treadmillEnd;
    public float duration;

    private bool _setUp;

    protected override void OnEnable()
    {
        if (_setUp) return;
        _setUp = true;
        if (treadmillStart == null || treadmillEnd == null) return;
        transform.localPosition = treadmillEnd.localPosition;
        transform.rotation = QuaternionEx.Euler(0f, 0f, 90f);
        StartCoroutine(Loop(treadmillStart.localPosition, treadmillEnd.localPosition));
    }

    // One iterator for the slat's whole life: the runs are written out, so nothing is made per lap.
    private IEnumerator Loop(Vector3 start, Vector3 end)
    {
        if (duration > 0f) yield return Wait.Realtime(duration);
        while (true)
        {
            transform.localPosition = end;
            transform.rotation = Quaternion.Identity;
            for (float t = 0f; t < RunTime;)
            {
                yield return null;
                t += Time.deltaTime;
                transform.localPosition = Vector3.Lerp(end, start, MathF.Min(t / RunTime, 1f));
            }
            transform.rotation = QuaternionEx.Euler(0f, 0f, -90f);
            yield return Wait.Seconds(TurnTime);
            transform.rotation = QuaternionEx.Euler(0f, 0f, 180f);
            yield return Wait.Seconds(TurnTime);
            for (float t = 0f; t < RunTime;)
            {
                yield return null;
                t += Time.deltaTime;
                transform.localPosition = Vector3.Lerp(start, end, MathF.Min(t / RunTime, 1f));
            }
            transform.rotation = QuaternionEx.Euler(0f, 0f, 90f);
            yield return Wait.Seconds(TurnTime);
            transform.rotation = QuaternionEx.Euler(0f, 0f, -180f);
        }
    }
}
