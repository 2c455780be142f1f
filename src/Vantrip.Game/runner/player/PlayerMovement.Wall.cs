using Vantrip.Game.Shell;
using Vantrip.Game.Sound;

namespace Vantrip.Game.Runner.Player;

public sealed partial class PlayerMovement
{
    /// <summary>
    /// She runs into a punch wall and smashes it with her behind. Heavier than 5, or after one bounce, she
    /// breaks through to <paramref name="target"/>'s depth and <paramref name="wallFly"/> bursts the wall;
    /// otherwise she bounces back and stands up. A punch while she is already punching starts nothing new.
    /// </summary>
    public void PlatformPunchWall(Vector3 target, Action? wallFly)
    {
        if (playerStatus != PlayerStatus.Wall) StartCoroutine(_punches.Take().Begin(this, target, wallFly));
        GameSound.Instance?.Play(SoundCue.WallPunch);
        GameVibration.Instance?.GirlFall();
        playerStatus = PlayerStatus.Wall;
        isMove = false;
        direction = Vector3.Zero;
    }

    /// <summary>Gives up on a wall: she stands where she is.</summary>
    public void PlatformPunchWallExit()
    {
        Zero();
        playerStatus = PlayerStatus.Idle;
        isMove = false;
        SetAnimtorTrigger("Idle");
    }

    // The punch: a step up to the wall, the punch, then through it (heavy, or after a bounce) or back from it.
    private sealed class PunchWallRoutine : StepRoutine
    {
        private const int Punch = 1, Judge = 2, Through = 3, Back = 4, GetUp = 5, Stood = 6;

        private PlayerMovement _girl = null!;
        private Vector3 _target;
        private Action? _wallFly;
        private Vector3 _through;
        private Vector3 _pullTarget;

        public PunchWallRoutine Begin(PlayerMovement girl, Vector3 target, Action? wallFly)
        {
            _girl = girl;
            _target = target;
            _wallFly = wallFly;
            Ready();
            return this;
        }

        protected override bool Step()
        {
            PlayerMovement g = _girl;
            switch (step)
            {
                case 0:
                    g.Zero();
                    g.playerStatus = PlayerStatus.Walk;
                    goto case Punch;
                case Punch:
                    if (g.playerStatus != PlayerStatus.Walk) return Yield(null, Punch);
                    g.SetAnimtorTrigger("PunchinWall");
                    return Yield(Wait.Seconds(0.25f), Judge);
                case Judge:
                {
                    float w = g.player != null ? g.player.Weight : 0f;
                    if (w > 5f || g.wall < 1)
                    {
                        Vector3 p = g.transform.position;
                        _through = new Vector3(p.X, p.Y, _target.Z);
                        g.SetAnimtorTrigger("Run");
                        Action? fly = _wallFly;
                        _wallFly = null;
                        fly?.Invoke();
                        return Yield(Wait.FixedUpdate, Through);
                    }
                    g.SetAnimtorTrigger("HitFall");
                    _pullTarget = g.transform.position + new Vector3(0f, 0f, g.pushBack);
                    return Yield(Wait.FixedUpdate, Back);
                }
                case Through:
                {
                    Vector3 here = g.transform.position;
                    if (Vector3.Distance(here, _through) > 0.51f)
                    {
                        g.transform.position = VectorEx.MoveTowards(here, _through, 0.5f);
                        return Yield(Wait.FixedUpdate, Through);
                    }
                    g.wall = 1;
                    g.Zero();
                    g.ResumeByTouch();
                    return false;
                }
                case Back:
                    if (g.PushBackStep(_pullTarget, false)) return Yield(Wait.FixedUpdate, Back);
                    return Yield(Wait.Seconds(0.75f), GetUp);
                case GetUp:
                    g.Zero();
                    g.playerStatus = PlayerStatus.Fall;
                    g.isMove = false;
                    g.SetAnimtorTrigger("StandUp");
                    return Yield(Wait.Seconds(1.5f), Stood);
                default:
                    g.ResumeByTouch();
                    g.wall -= 1;
                    return false;
            }
        }
    }
}
