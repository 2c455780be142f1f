using Vantrip.Engine.Physics;

namespace Vantrip.Game.Runner.Course;

/// <summary>
/// A post standing in the lane (the divider between a gate's two lanes) that the girl steers round instead of
/// running through. Its trigger reaches ahead of the post and past it. Ahead of the post, while she is nearer
/// its line than <see cref="clearance"/>, she is eased toward the side she is on at <see cref="ease"/> units a
/// second, and level with the post she is set just clear of it; past the post the sidestep is given back at the
/// same pace, so a girl running straight keeps her line and only the detour round the post is added. Her own
/// steering is left alone throughout. Checked on every physics step she is in the trigger.
/// </summary>
public sealed class GatePost : MonoBehaviour
{
    /// <summary>How far from the post's line her centre keeps: the post's half width and her own radius.</summary>
    public float clearance = 0.45f;

    /// <summary>Sideways speed of the easing, units per second.</summary>
    public float ease = 4f;

    /// <summary>The post itself; the trigger's own place when unset.</summary>
    public Transform? post;

    // The sideways distance she has been moved and not yet given back.
    private float _sidestep;

    protected override void OnTriggerEnter(Collider other)
    {
        if (other.CompareTag(GatesFront.PlayerTag)) _sidestep = 0f;
    }

    protected override void OnTriggerStay(Collider other)
    {
        if (!other.CompareTag(GatesFront.PlayerTag)) return;
        Transform girl = other.transform;
        Vector3 p = girl.position;
        Vector3 at = (post != null ? post : transform).position;
        float dx = p.X - at.X;
        float step = ease * Time.fixedDeltaTime;
        float x = p.X;
        if (at.Z - p.Z > -clearance)
        {
            if (MathF.Abs(dx) >= clearance) return;
            float clear = at.X + (dx < 0f ? -clearance : clearance);
            x = MathF.Abs(at.Z - p.Z) < clearance ? clear : Mathf.MoveTowards(p.X, clear, step);
        }
        else if (_sidestep != 0f)
        {
            x = p.X - Mathf.MoveTowards(0f, _sidestep, step);
        }
        _sidestep += x - p.X;
        p.X = x;
        girl.position = p;
    }
}
