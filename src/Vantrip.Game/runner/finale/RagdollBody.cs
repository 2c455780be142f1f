using Vantrip.Engine.Physics;

namespace Vantrip.Game.Runner.Finale;

/// <summary>
/// Stands in for the limbs of a ragdoll on an engine without joints: the body is the hips, and a sudden kick
/// given to them alone (a speed gained within one physics step) is shared with the limbs hanging on them, as
/// joints would share it, so the whole girl moves off at <see cref="hipsShare"/> of the kick. Gravity and
/// contacts, which act on every limb alike, are left as they are.
/// </summary>
public sealed class RagdollBody : MonoBehaviour
{
    /// <summary>The hips' share of the whole body's mass.</summary>
    public float hipsShare = 0.25f;

    /// <summary>A gain of speed within one step above this counts as a kick to the hips.</summary>
    public float kick = 5f;

    public Rigidbody? body;

    private Vector3 _last;

    protected override void OnEnable() => body ??= GetComponent<Rigidbody>();

    protected override void FixedUpdate()
    {
        if (body == null || body.isKinematic)
        {
            _last = Vector3.Zero;
            return;
        }
        Vector3 v = body.velocity;
        Vector3 gained = v - _last;
        if (gained.Length() > kick && v.Length() > _last.Length())
        {
            v = _last + gained * hipsShare;
            body.velocity = v;
        }
        _last = v;
    }
}
