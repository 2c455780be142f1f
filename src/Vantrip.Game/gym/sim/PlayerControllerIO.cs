using Vantrip.Engine.Physics;
using Vantrip.Game.Gym.UI;
using Vantrip.Game.Runner.Player;
using Vantrip.Game.Shell;
using Vantrip.Game.Sound;

namespace Vantrip.Game.Gym.Sim;

/// <summary>
/// Walks the gym character with the joystick: the stick's up axis is the world's forward axis, the character
/// faces where she walks and keeps her facing when the stick is released, and a strong push down keeps her on
/// the floor; a footstep sounds every <see cref="StepLength"/> walked. Nothing moves while <see cref="isCanMove"/>
/// is off (the camera's tours).
/// </summary>
public sealed class PlayerControllerIO : MonoBehaviour
{
    private const float ZeroSqr = 1e-10f;

    /// <summary>Ground covered per footstep sound, in units.</summary>
    public const float StepLength = 1.2f;

    /// <summary>The character's collide-and-slide mover.</summary>
    public CharacterController? controller;

    /// <summary>The character's body; receives the walking speed.</summary>
    public PlayerSkin? playerskin;

    /// <summary>Walking speed at full deflection, units per second.</summary>
    public float speed = 5f;

    /// <summary>Movement allowed.</summary>
    public bool isCanMove = true;

    /// <summary>This frame's move vector.</summary>
    public Vector3 moveDirection;

    /// <summary>The joystick direction read last.</summary>
    public Vector2 direction;

    /// <summary>The start pose, recorded on the first frame.</summary>
    public Vector3 initPos;

    public Quaternion initRotation;

    private Joystick? _joystick;

    // Ground walked since the last footstep.
    private float _walked;

    protected override void Start()
    {
        if (GameManagerIO.TryGetInstance(out GameManagerIO? io)) _joystick = io.joystick;
        initPos = transform.position;
        initRotation = transform.rotation;
    }

    protected override void Update()
    {
        if (!isCanMove) return;
        direction = _joystick is not null ? _joystick.direction : Vector2.Zero;
        bool still = direction.LengthSquared() < ZeroSqr;
        playerskin?.UpdateSpeed(still ? 0f : 1f);
        moveDirection = new Vector3(direction.X, 0f, direction.Y);
        if (!still) transform.rotation = QuaternionEx.LookRotation(moveDirection, Vector3.UnitY);
        Step(still ? 0f : direction.Length() * speed * Time.deltaTime);
        moveDirection.Y -= 1000f;
        controller?.Move(moveDirection * speed * Time.deltaTime);
    }

    // A footstep every stride; standing still puts the next one half a stride away, so a walk starts with a step.
    private void Step(float distance)
    {
        if (distance <= 0f)
        {
            _walked = StepLength * 0.5f;
            return;
        }
        _walked += distance;
        if (_walked < StepLength) return;
        _walked -= StepLength;
        GameSound.Instance?.Play(SoundCue.Footstep);
    }

    /// <summary>Stops the walk: the move vector back to zero.</summary>
    public void ResetPlayer() => moveDirection = Vector3.Zero;
}
