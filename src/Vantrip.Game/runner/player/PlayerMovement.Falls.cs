using System.Collections;
using Vantrip.Game.Shell;

namespace Vantrip.Game.Runner.Player;

public sealed partial class PlayerMovement
{
    /// <summary>
    /// Knocked down: she loses weight, is pushed back along the course and stands up again. A hit while she is
    /// already down costs the weight again but pushes her no further; a hit while stuck in a hole does nothing.
    /// </summary>
    public void PlatformHitFall()
    {
        if (playerStatus == PlayerStatus.Hole) return;
        if (playerStatus != PlayerStatus.Fall) StartCoroutine(_hitFalls.Take().Begin(this));
        playerStatus = PlayerStatus.Fall;
        isMove = false;
        direction = Vector3.Zero;
        if (player != null) player.Weight = player.Weight + pushWallLoseWeight;
        GameVibration.Instance?.GirlFall();
    }

    /// <summary>Stuck in a hole that is too small for her: the level is lost shortly after.</summary>
    public void PlatformHoleStop()
    {
        Zero();
        playerStatus = PlayerStatus.Hole;
        isMove = false;
        SetAnimtorTrigger("HoleGetStuck");
        StartCoroutine(GameOver(MathF.Min(3f * gameOverTime, 3f)));
        Debug.Log("PlatformHoleStop");
    }

    /// <summary>She fits through the hole: she stops and jumps through (the hole then lets her run on).</summary>
    public void PlatformHoleJump()
    {
        Zero();
        SetAnimtorTrigger("HoleJump");
    }

    /// <summary>Posts the lost level after <paramref name="duration"/> seconds of game time; it cannot be called off.</summary>
    public IEnumerator GameOver(float duration) => _gameOvers.Take().Begin(this, duration);

    // One physics step of a push back: true while she is still on her way to the point (0.5 a step); once within
    // 0.51 she is put on it.
    private bool PushBackStep(Vector3 target, bool keepFallState)
    {
        Vector3 p = transform.position;
        if (Vector3.Distance(p, target) < 0.51f)
        {
            transform.position = target;
            return false;
        }
        if (keepFallState) PlayIfNotCurrent("Twerk_HitFall");
        transform.position = VectorEx.MoveTowards(p, target, 0.5f);
        return true;
    }

    // The knock-down: wait until she is down, fall, slide back, lie a moment, stand up, then run on or stand.
    private sealed class HitFallRoutine : StepRoutine
    {
        private PlayerMovement _girl = null!;
        private Vector3 _target;

        public HitFallRoutine Begin(PlayerMovement girl)
        {
            _girl = girl;
            Ready();
            return this;
        }

        protected override bool Step()
        {
            PlayerMovement g = _girl;
            switch (step)
            {
                case 0:
                    return Yield(null, 1);
                case 1:
                    if (g.playerStatus != PlayerStatus.Fall) return Yield(null, 1);
                    g.SetAnimtorTrigger("HitFall");
                    g.Zero();
                    return Yield(Wait.Seconds(0.1f), 2);
                case 2:
                    _target = g.transform.position + new Vector3(0f, 0f, g.pushBack);
                    return Yield(Wait.FixedUpdate, 3);
                case 3:
                    if (g.PushBackStep(_target, true)) return Yield(Wait.FixedUpdate, 3);
                    return Yield(Wait.Seconds(0.75f), 4);
                case 4:
                    g.Zero();
                    g.playerStatus = PlayerStatus.Fall;
                    g.isMove = false;
                    g.SetAnimtorTrigger("StandUp");
                    return Yield(Wait.Seconds(1.5f), 5);
                default:
                    if (g.isTouchDown)
                    {
                        g.isMove = true;
                        g.playerStatus = PlayerStatus.Run;
                        g.SetRunAniamtion(true);
                    }
                    else
                    {
                        g.playerStatus = PlayerStatus.Idle;
                        g.SetAnimtorTrigger("Idle");
                    }
                    return false;
            }
        }
    }

    // The lost level: a wait, then the game-over event.
    private sealed class GameOverRoutine : StepRoutine
    {
        private PlayerMovement _girl = null!;
        private float _duration;

        public GameOverRoutine Begin(PlayerMovement girl, float duration)
        {
            _girl = girl;
            _duration = duration;
            Ready();
            return this;
        }

        protected override bool Step()
        {
            if (step == 0) return Yield(Wait.Seconds(_duration), 1);
            EventManager.Instance?.PostNotification(GameEvent.OnGameOver, _girl, null);
            Debug.Log("Moving GO");
            return false;
        }
    }
}
