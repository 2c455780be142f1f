/*
 * Shuttles an enemy sideways by chaining two tweens through a pair of flags. Enabling centres her
 * and starts a crossing to a random side; each arrival callback raises the flag for the opposite
 * side, and the next Update consumes it and starts that crossing. Contact with the runner is
 * handled separately and does not interrupt the shuttle.
 */
using Vantrip.Engine.Animation;
using Vantrip.Engine.Physics;
using Vantrip.Engine.Tweening;
using Vantrip.Game.Runner.Player;

namespace Vantrip.Game.Runner.Course;

/// <summary>
/// A punching girl who shuttles across the lane between <see cref="left"/> and <see cref="right"/> without a
/// pause, 2.5 s a crossing, and knocks the runner down every time she runs into her.
/// </summary>
public sealed class GirlEnemyArms : MonoBehaviour
{
    /// <summary>Seconds of one crossing.</summary>
    public const float CrossingTime = 2.5f;

    /// <summary>
    /// Ends of the shuttle as local X; read only in the first OnEnable, so later changes do not
    /// move them.
    /// </summary>
    public float left = -2.5f;
    public float right = 2.5f;
    public Vector3 leftPos;
    public Vector3 rightPos;
    public Vector3 originPos;
    /// <summary>
    /// A request to start the crossing to that side, not the current direction: raised on arrival,
    /// cleared as the move begins.
    /// </summary>
    public bool isLeft;
    public bool isRight;
    public Animator? animator;
    public TweenHandle leftRmove;
    public TweenHandle rightRmove;

    private bool _setUp;
    private Action? _arrivedLeft;
    private Action? _arrivedRight;

    protected override void OnEnable()
    {
        if (_setUp) return;
        _setUp = true;
        animator = GetComponent<Animator>();
        transform.localPosition = Vector3.Zero;
        originPos = Vector3.Zero;
        leftPos = new Vector3(left, 0f, 0f);
        rightPos = new Vector3(right, 0f, 0f);
        _arrivedLeft = ArrivedLeft;
        _arrivedRight = ArrivedRight;
        // The first crossing starts from the centre, so by default it covers 2.5 units at 1 unit a
        // second; later ones cover 5 units at 2.
        if (Random.Range(0, 2) == 0) MoveLeft();
        else MoveRight();
    }

    protected override void Update()
    {
        if (isLeft) MoveLeft();
        if (isRight) MoveRight();
    }

    protected override void OnDestroy()
    {
        // Ends a running crossing so that no tween outlives the transform it moves.
        leftRmove.Kill(false);
        rightRmove.Kill(false);
    }

    protected override void OnTriggerEnter(Collider other)
    {
        PlayerMovement? girl = other.GetComponent<PlayerMovement>();
        if (girl == null) return;
        if (animator != null) animator.SetBool("Punch", true);
        girl.PlatformHitFall();
    }

    private void MoveLeft()
    {
        isLeft = false;
        rightRmove.Kill(false);
        if (animator != null) animator.SetBool("StrafeLeft", true);
        leftRmove = transform.LocalMoveTo(leftPos, CrossingTime).SetEase(Ease.Linear).OnComplete(_arrivedLeft!);
    }

    private void MoveRight()
    {
        isRight = false;
        leftRmove.Kill(false);
        if (animator != null) animator.SetBool("StrafeLeft", true);
        rightRmove = transform.LocalMoveTo(rightPos, CrossingTime).SetEase(Ease.Linear).OnComplete(_arrivedRight!);
    }

    /// <summary>
    /// Only raises the flag; the turn itself waits for Update.
    /// </summary>
    private void ArrivedLeft()
    {
        isRight = true;
        if (animator != null) animator.SetBool("Idle", false);
    }

    private void ArrivedRight()
    {
        isLeft = true;
        if (animator != null) animator.SetBool("Idle", false);
    }
}
