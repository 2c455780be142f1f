using System.Collections;
using Vantrip.Engine.Tweening;

namespace Vantrip.Game.Runner.Player;

public sealed partial class PlayerMovement
{
    private TweenHandle _beamTween;
    private bool _beamEnd;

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
        Vector3 endPos = data.endPos;
        float duration = data.duration;
        transform.MoveTo(data.startPos, 1f).SetEase(Ease.Linear).OnComplete(() =>
        {
            SetAnimtorBool("Run", false);
            if (playerStatus == PlayerStatus.Beam) StartCoroutine(CrossBeam(endPos, duration));
        });
    }

    /// <summary>Starts the crossing of a tightrope toward <paramref name="endPos"/>; only while on a tightrope.</summary>
    public void PlatformBeam(Vector3 endPos, float duration)
    {
        if (playerStatus == PlayerStatus.Beam) StartCoroutine(CrossBeam(endPos, duration));
    }

    private IEnumerator CrossBeam(Vector3 endPos, float duration)
    {
        while (playerStatus != PlayerStatus.Beam) yield return null;

        PlayIfNotCurrent("Twerk_TightRope");
        float fallpoint = 0f;
        float fallDirection = Random.Range(0, 2) == 0 ? 0.15f : -0.15f;
        Vector3 euler = transform.eulerAngles;
        if (rd != null) rd.isKinematic = true;
        balanceBar?.SetActive(true);
        IBalanceGauge? gauge = balanceBar != null ? balanceBar.GetComponent<IBalanceGauge>() : null;
        _beamEnd = false;
        _beamTween = transform.MoveTo(endPos, duration).SetEase(Ease.Linear).OnComplete(() => _beamEnd = true);

        while (true)
        {
            yield return Wait.FixedUpdate;
            if (_beamEnd) break;

            // She leans further every step; the finger pushes the lean back the other way.
            transform.eulerAngles = new Vector3(0f, 0f, fallpoint);
            fallpoint += fallDirection;
            PlayIfNotCurrent("Twerk_TightRope");

            if (Input.touchCount > 0)
            {
                Touch touch = Input.GetTouch(0);
                if (touch.phase is TouchPhase.Moved or TouchPhase.Stationary)
                {
                    fallpoint += VectorEx.SafeNormalize(touch.deltaPosition).X * -1.2f;
                    if (fallpoint > 5f) fallDirection = 0.15f;
                    if (fallpoint < -5f) fallDirection = -0.15f;
                }
            }

            gauge?.SetArrowPos(fallpoint);

            if (MathF.Abs(fallpoint) > 35f)
            {
                // She topples off the rope; whatever she lands in decides the level.
                Debug.Log("Game Over");
                balanceBar?.SetActive(false);
                _beamTween.Kill();
                float x = transform.position.X - 10f * fallDirection;
                transform.MoveXTo(x, 0.5f).SetEase(Ease.Linear).OnComplete(() =>
                {
                    SetAnimtorTrigger("Fall");
                    if (rd != null) rd.isKinematic = false;
                });
                yield break;
            }
        }

        _beamTween.Kill();
        if (rd != null) rd.isKinematic = false;
        transform.eulerAngles = euler;
        balanceBar?.SetActive(false);
        StartCoroutine(StopJump());
    }
}
