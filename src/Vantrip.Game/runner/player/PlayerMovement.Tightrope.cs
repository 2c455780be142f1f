using Vantrip.Engine.Tweening;
using Vantrip.Game.Sound;

namespace Vantrip.Game.Runner.Player;

public sealed partial class PlayerMovement
{
    private TweenHandle _beamTween;
    private bool _beamEnd;

    // The rope she is walking up to.
    private Vector3 _ropeEnd;
    private float _ropeDuration;

    // Set while she drops after toppling off a rope, with the rotation she had before she leaned.
    private bool _fellOffRope;
    private Vector3 _ropeEuler;

    // A tightrope trigger: she walks to the start of the rope, then balances across.
    private void EnterTightrope(GameObject trigger)
    {
        isMove = false;
        Zero();
        playerStatus = PlayerStatus.Beam;
        ITightrope? data = trigger.GetComponent<ITightrope>();
        if (data is null)
        {
            Debug.LogError($"tightrope trigger '{trigger.name}' has no beam data");
            return;
        }
        SetAnimtorBool("Run", true);
        _ropeEnd = data.endPos;
        _ropeDuration = data.duration;
        transform.MoveTo(data.startPos, 1f).SetEase(Ease.Linear).OnComplete(_onRopeReached);
    }

    private void OnRopeReached()
    {
        SetAnimtorBool("Run", false);
        PlatformBeam(_ropeEnd, _ropeDuration);
    }

    /// <summary>Starts the crossing of a tightrope toward <paramref name="endPos"/>; only while on a tightrope.</summary>
    public void PlatformBeam(Vector3 endPos, float duration)
    {
        if (playerStatus == PlayerStatus.Beam) StartCoroutine(_tightropes.Take().Begin(this, endPos, duration));
    }

    private void OnRopeCrossed() => _beamEnd = true;

    // Toppled off the rope and carried aside: she drops under gravity into whatever is below.
    private void OnRopeFallen()
    {
        SetAnimtorTrigger("Fall");
        _fellOffRope = true;
        if (rd != null) rd.isKinematic = false;
    }

    /// <summary>
    /// She toppled off a rope near one of its ends and came down on a floor rather than in the water: she gets
    /// up straight and runs on (the landing), where she would otherwise stand in the rope's state for ever.
    /// </summary>
    private void LandAfterRopeFall()
    {
        _fellOffRope = false;
        transform.eulerAngles = _ropeEuler;
        SetAnimtorTrigger("TrampolineStop");
        StartCoroutine(StopJump());
    }

    // The crossing, one step per physics step: she leans further and further, the finger pushes the lean back,
    // and past 35 degrees she falls off.
    private sealed class TightropeRoutine : StepRoutine
    {
        private PlayerMovement _girl = null!;
        private Vector3 _endPos;
        private float _duration;
        private float _fallpoint;
        private float _fallDirection;
        private Vector3 _euler;
        private IBalanceGauge? _gauge;

        public TightropeRoutine Begin(PlayerMovement girl, Vector3 endPos, float duration)
        {
            _girl = girl;
            _endPos = endPos;
            _duration = duration;
            Ready();
            return this;
        }

        protected override bool Step()
        {
            PlayerMovement g = _girl;
            if (step == 0)
            {
                if (g.playerStatus != PlayerStatus.Beam) return Yield(null, 0);
                StepOn(g);
                return Yield(Wait.FixedUpdate, 1);
            }

            if (g._beamEnd)
            {
                g._beamTween.Kill();
                if (g.rd != null) g.rd.isKinematic = false;
                g.transform.eulerAngles = _euler;
                g.balanceBar?.SetActive(false);
                g.StartCoroutine(g.StopJump());
                return false;
            }

            g.transform.eulerAngles = new Vector3(0f, 0f, _fallpoint);
            _fallpoint += _fallDirection;
            g.PlayIfNotCurrent("Twerk_TightRope");

            float wasDirection = _fallDirection;
            if (Input.touchCount > 0)
            {
                Touch touch = Input.GetTouch(0);
                if (touch.phase is TouchPhase.Moved or TouchPhase.Stationary)
                {
                    _fallpoint += VectorEx.SafeNormalize(touch.deltaPosition).X * -1.2f;
                    if (_fallpoint > 5f) _fallDirection = 0.15f;
                    if (_fallpoint < -5f) _fallDirection = -0.15f;
                }
            }

            _gauge?.SetArrowPos(_fallpoint);
            if (_fallDirection != wasDirection) GameSound.Instance?.Play(SoundCue.TightropeWobble);

            if (MathF.Abs(_fallpoint) > 35f)
            {
                // She topples off the rope; whatever she lands in decides the level.
                Debug.Log("Game Over");
                g.balanceBar?.SetActive(false);
                g._beamTween.Kill();
                g._ropeEuler = _euler;
                float x = g.transform.position.X - 10f * _fallDirection;
                g.transform.MoveXTo(x, 0.5f).SetEase(Ease.Linear).OnComplete(g._onRopeFallen);
                return false;
            }
            return Yield(Wait.FixedUpdate, 1);
        }

        private void StepOn(PlayerMovement g)
        {
            g.PlayIfNotCurrent("Twerk_TightRope");
            GameSound.Instance?.Play(SoundCue.TightropeWobble);
            _fallpoint = 0f;
            _fallDirection = Random.Range(0, 2) == 0 ? 0.15f : -0.15f;
            _euler = g.transform.eulerAngles;
            if (g.rd != null) g.rd.isKinematic = true;
            g.balanceBar?.SetActive(true);
            _gauge = g.balanceBar != null ? g.balanceBar.GetComponent<IBalanceGauge>() : null;
            g._beamEnd = false;
            g._fellOffRope = false;
            g._beamTween = g.transform.MoveTo(_endPos, _duration).SetEase(Ease.Linear).OnComplete(g._onRopeCrossed);
        }
    }
}
