using System.Collections;
using Vantrip.Engine.Tweening;
using Vantrip.Game.Shell;

namespace Vantrip.Game.Runner.Player;

public sealed partial class PlayerMovement
{
    // The fan throw being flown: how it ends once she lands.
    private string _fanFinish = "StandUp";
    private float _fanPause;

    /// <summary>
    /// The landing: a short pause after touching the floor, then she runs on or stands. A landing already
    /// being handled makes a second one do nothing. Hand it to <c>StartCoroutine</c> at once.
    /// </summary>
    public IEnumerator StopJump() => isStopJump ? _landings.Take().Begin(this) : EndedRoutine.Instance;

    /// <summary>
    /// A trampoline throws her up to a height of 5 and over to <paramref name="jumpPos"/>, steerable in the
    /// air. With <paramref name="playAnimation"/> false there is no take-off animation and her status stays
    /// with the per-frame steps.
    /// </summary>
    public void PlatformTrampolineJump(Vector3 jumpPos, bool playAnimation)
    {
        if (!canJump) return;
        StartCoroutine(_trampolines.Take().Begin(this, jumpPos, playAnimation));
    }

    /// <summary>
    /// A fan throws her onto <paramref name="target"/>: a heavy girl (more than a fifth of the maximum weight)
    /// jumps and lands on her feet, a light one tumbles and stands up. Ignored while she is already thrown.
    /// </summary>
    public void PlatformFanDown(Vector3 target)
    {
        if (playerStatus == PlayerStatus.FanFall) return;
        playerStatus = PlayerStatus.FanFall;
        Zero();
        isMove = false;
        float maxWeight = player != null ? player.MaxWeight : GameFormula.maxWeight;
        bool heavy = player != null && player.Weight > maxWeight / 5f;
        SetAnimtorTrigger(heavy ? "TrampolineStart" : "FallFrontJump");
        _fanFinish = heavy ? "TrampolineStop" : "StandUp";
        _fanPause = heavy ? 0.05f : 0.5f;
        transform.JumpTo(target, 2f, 1, 1f).SetEase(Ease.InOutSine).OnComplete(_onFanThrowLanded);
    }

    private void OnFanThrowLanded() => StartCoroutine(_fanLandings.Take().Begin(this, _fanFinish, _fanPause));

    // The landing: wait 0.17 s, then run on or stand.
    private sealed class LandingRoutine : StepRoutine
    {
        private PlayerMovement _girl = null!;

        public LandingRoutine Begin(PlayerMovement girl)
        {
            _girl = girl;
            Ready();
            return this;
        }

        protected override bool Step()
        {
            PlayerMovement g = _girl;
            if (step == 0)
            {
                if (!g.isStopJump) return false;
                g.isStopJump = false;
                return Yield(Wait.Seconds(0.17f), 1);
            }
            g.isStopJump = true;
            g.canJump = true;
            g.ResumeAfterMove();
            return false;
        }
    }

    // The trampoline flight, one step per frame: up toward height 5, steered by the finger, and down beside the
    // destination once half the way is behind her.
    private sealed class TrampolineRoutine : StepRoutine
    {
        private PlayerMovement _girl = null!;
        private Vector3 _jumpPos;
        private Vector3 _target;
        private float _hight;
        private float _maxZ;
        private float _half;
        private bool _isHight;
        private bool _playAnimation;

        public TrampolineRoutine Begin(PlayerMovement girl, Vector3 jumpPos, bool playAnimation)
        {
            _girl = girl;
            _jumpPos = jumpPos;
            _playAnimation = playAnimation;
            Ready();
            return this;
        }

        private void TakeOff()
        {
            PlayerMovement g = _girl;
            g.canJump = false;
            if (_playAnimation)
            {
                g.playerStatus = PlayerStatus.Jump;
                g.isMove = false;
                g.SetAnimtorTrigger("TrampolineStart");
            }
            if (g.rd != null) g.rd.isKinematic = true;
            _hight = 5f;
            _maxZ = _jumpPos.Z + (_playAnimation ? 0.15f : 0.35f);
            Vector3 start = g.transform.position;
            _target = new Vector3(start.X, _hight, _maxZ);
            _isHight = false;
            _half = Vector3.Distance(start, _target) / 2f;
        }

        protected override bool Step()
        {
            if (step == 0) TakeOff();
            PlayerMovement g = _girl;
            float dt = Time.deltaTime;
            Vector3 p = g.transform.position;
            if (Vector3.Distance(p, new Vector3(p.X, _hight, _maxZ)) < 0.01f + 15f * dt)
            {
                // Arrived: she drops onto whatever is below; the floor contact starts the landing.
                if (g.rd != null) g.rd.isKinematic = false;
                g.Zero();
                g.canJump = true;
                return false;
            }

            if (Input.touchCount > 0)
            {
                Touch touch = Input.GetTouch(0);
                if ((touch.phase is TouchPhase.Moved or TouchPhase.Stationary) && MathF.Abs(touch.deltaPosition.X * PointerScale) > 5f)
                    _target.X += VectorEx.SafeNormalize(touch.deltaPosition).X * 10f * dt;
            }

            if (!_isHight && Vector3.Distance(p, new Vector3(p.X, _hight, _jumpPos.Z)) <= _half)
            {
                // Half way: turn to come down beside the destination marker.
                _isHight = true;
                float down = _jumpPos.Y >= 0f ? _jumpPos.Y - 1.5f : _jumpPos.Y + 1.5f;
                _target.Y = down;
                _hight = down;
            }
            else
            {
                g.transform.position = VectorEx.MoveTowards(p, _target, 15f * dt);
            }
            return Yield(null, 1);
        }
    }

    // The end of a fan throw: a pause in real time, the finishing animation, then the landing.
    private sealed class FanLandingRoutine : StepRoutine
    {
        private PlayerMovement _girl = null!;
        private string _finish = "";
        private float _pause;

        public FanLandingRoutine Begin(PlayerMovement girl, string finish, float pause)
        {
            _girl = girl;
            _finish = finish;
            _pause = pause;
            Ready();
            return this;
        }

        protected override bool Step()
        {
            PlayerMovement g = _girl;
            if (step == 0) return Yield(Wait.Realtime(_pause), 1);
            g.playerStatus = PlayerStatus.FanFall;
            g.isMove = false;
            g.SetAnimtorTrigger(_finish);
            g.StartCoroutine(g.StopJump());
            return false;
        }
    }
}
