using Vantrip.Engine.Physics;

namespace Vantrip.Game.Runner.Finale;

/// <summary>
/// Tumbles the knocked-out girl's model head over heels while her body flies, and lays her on her back as
/// she slides to a stop (the body itself never turns). Nothing happens before the knock-out.
/// </summary>
public sealed class EnemyTumble : MonoBehaviour
{
    /// <summary>Degrees of spin per unit of speed.</summary>
    public float spinPerUnit = 14f;

    /// <summary>Speed above which she is still tumbling rather than sliding.</summary>
    public float tumbleSpeed = 9f;

    public GirlEnemy? enemy;
    public Rigidbody? body;

    private float _spin;

    /// <summary>True once she has been knocked out (her pose shows the fall from then on).</summary>
    public bool Knocked => enemy != null && enemy.active;

    protected override void LateUpdate()
    {
        if (!Knocked || body == null) return;
        float speed = body.speed;
        float dt = Time.deltaTime;
        if (speed > tumbleSpeed)
        {
            _spin += speed * spinPerUnit * dt;
        }
        else
        {
            // Settle onto her back: the nearest turn that ends lying face up.
            float rest = MathF.Round((_spin + 90f) / 360f) * 360f - 90f;
            _spin += (rest - _spin) * MathF.Min(1f, dt * 4f);
        }
        transform.localRotation = QuaternionEx.Euler(-_spin, 0f, 0f);
    }
}
