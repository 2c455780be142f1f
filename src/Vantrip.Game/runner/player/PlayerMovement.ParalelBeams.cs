using Vantrip.Engine.Tweening;

namespace Vantrip.Game.Runner.Player;

public sealed partial class PlayerMovement
{
    /// <summary>Time between two allowed lane changes on the parallel beams.</summary>
    private const float ParalelLaneLock = 0.71f;

    // The beams she is jumping onto: the end of the ride and the three lane markers.
    private Vector3 _paralelEnd;
    private Vector3 _paralelLeft;
    private Vector3 _paralelRight;
    private Vector3 _paralelCenter;

    /// <summary>
    /// She jumps onto the parallel beams at <paramref name="target"/> and rolls along them toward
    /// <paramref name="endPos"/>, switching between the three lanes with swipes. Ignored while already on them.
    /// </summary>
    public void PlatformParalelBeams(Vector3 target, Vector3 endPos, Vector3 left, Vector3 right, Vector3 center)
    {
        if (playerStatus == PlayerStatus.Paralel) return;
        Zero();
        SetAnimtorTrigger("TrampolineStart");
        playerStatus = PlayerStatus.Paralel;
        _paralelEnd = endPos;
        _paralelLeft = left;
        _paralelRight = right;
        _paralelCenter = center;
        transform.JumpTo(target, 2f, 1, 1f).SetEase(Ease.Linear).OnComplete(_onParalelReached);
    }

    /// <summary>She jumps off the parallel beams onto <paramref name="target"/> and runs on.</summary>
    public void PlatformParalelBeamsExit(Vector3 target)
    {
        isParalelBeams = false;
        Zero();
        transform.JumpTo(new Vector3(target.X, target.Y + 1.5f, target.Z), 3f, 1, 0.75f).SetEase(Ease.Linear)
            .OnComplete(_onParalelLeft);
    }

    private void OnParalelReached()
    {
        isParalelBeams = true;
        StartCoroutine(_paralelRides.Take().Begin(this, _paralelEnd, _paralelLeft, _paralelRight, _paralelCenter));
    }

    private void OnParalelLeft() => StartCoroutine(_paralelLandings.Take().Begin(this));

    // Turns a transform about a world axis through a world point, as a wheel turns about its hub.
    private static void RotateAround(Transform t, Vector3 pivot, Vector3 axis, float degrees)
    {
        Quaternion q = QuaternionEx.AngleAxis(degrees, axis);
        t.position = pivot + Vector3.Transform(t.position - pivot, q);
        t.rotation = Quaternion.Normalize(q * t.rotation);
    }

    // The landing off the beams: a short pause, then she runs on or stands.
    private sealed class ParalelLandingRoutine : StepRoutine
    {
        private PlayerMovement _girl = null!;

        public ParalelLandingRoutine Begin(PlayerMovement girl)
        {
            _girl = girl;
            Ready();
            return this;
        }

        protected override bool Step()
        {
            if (step == 0)
            {
                _girl.SetAnimtorTrigger("TrampolineStop");
                return Yield(Wait.Seconds(0.17f), 1);
            }
            _girl.ResumeAfterMove();
            return false;
        }
    }

    // The ride, one step per physics step: she rolls along her lane toward the end, and a swipe moves her to the
    // next lane at most once every 0.71 s.
    private sealed class ParalelRideRoutine : StepRoutine
    {
        private PlayerMovement _girl = null!;
        private Vector3 _endPos;
        private Vector3 _left;
        private Vector3 _right;
        private Vector3 _center;
        private Vector3 _target;
        private int _d;
        private float _nextMove;
        private bool _isGround;

        public ParalelRideRoutine Begin(PlayerMovement girl, Vector3 endPos, Vector3 left, Vector3 right, Vector3 center)
        {
            _girl = girl;
            _endPos = endPos;
            _left = left;
            _right = right;
            _center = center;
            Ready();
            return this;
        }

        protected override bool Step()
        {
            PlayerMovement g = _girl;
            if (step == 0)
            {
                if (g.rd != null) g.rd.isKinematic = true;
                _target = new Vector3(g.transform.position.X, _endPos.Y - 1.5f, _endPos.Z);
                _d = 0;
                if (MathF.Abs(_target.X - _left.X) <= 0.1f) _d = -1;
                if (MathF.Abs(_target.X - _center.X) <= 0.1f) _d = 0;
                if (MathF.Abs(_target.X - _right.X) <= 0.1f) _d = 1;
                _nextMove = ParalelLaneLock;
                _isGround = false;
                return Yield(Wait.FixedUpdate, 1);
            }

            if (!g.isParalelBeams)
            {
                if (g.rd != null) g.rd.velocity = Vector3.Zero;
                return false;
            }

            // The lock ran out on the last step: she may change lanes again.
            if (_nextMove <= 0f)
            {
                _isGround = false;
                _nextMove = ParalelLaneLock;
            }

            float dt = Time.fixedDeltaTime;
            if (!_isGround && Input.touchCount > 0) Swipe(g, Input.GetTouch(0));

            g.SetAnimtorTrigger("Roll");
            g.transform.position = VectorEx.MoveTowards(g.transform.position, _target, 15f * dt);
            if (g.rotatorRig != null && g.rotatorRigCenter != null)
                RotateAround(g.rotatorRig, g.rotatorRigCenter.position, Vector3.UnitX, 800f * dt);
            _nextMove -= dt;
            return Yield(Wait.FixedUpdate, 1);
        }

        private void Swipe(PlayerMovement g, Touch touch)
        {
            if (touch.phase != TouchPhase.Moved) return;
            int lane = _d;
            float moved = touch.deltaPosition.X * PointerScale;
            if (moved > 10f) lane = _d == -1 ? 0 : _d == 0 ? 1 : _d;
            else if (moved < -10f) lane = _d == 1 ? 0 : _d == 0 ? -1 : _d;
            if (lane == _d) return;
            float x = lane == -1 ? _left.X : lane == 0 ? _center.X : _right.X;
            Vector3 p = g.transform.position;
            g.transform.position = new Vector3(x, p.Y, p.Z);
            _d = lane;
            _target.X = x;
            _isGround = true;
            g.SetAnimtorTrigger("Roll");
        }
    }
}
