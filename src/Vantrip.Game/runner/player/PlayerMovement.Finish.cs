using Vantrip.Engine.Tweening;
using Vantrip.Game.Shell;

namespace Vantrip.Game.Runner.Player;

public sealed partial class PlayerMovement
{
    /// <summary>Slow motion of the finish run-up.</summary>
    private const float FinishTimeScale = 0.25f;

    // Where the run-up ends, once she is on the runway.
    private Vector3 _finishJumpPos;

    /// <summary>
    /// She runs onto the finish runway to <paramref name="target"/>; then the game slows to a quarter and she
    /// runs on to <paramref name="jumpPos"/> while the power bar swings.
    /// </summary>
    public void PlatformFinish(Vector3 target, Vector3 jumpPos)
    {
        Zero();
        SetAnimtorTrigger("Run");
        playerStatus = PlayerStatus.Finish;
        _finishJumpPos = jumpPos;
        transform.MoveTo(target, 1f).SetEase(Ease.Linear).OnComplete(_onFinishReached);
        GameVibration.Instance?.GirlPush();
    }

    /// <summary>Shows the power bar and runs her to the jump point in 2 s of game time; then the bar stops itself.</summary>
    public void PlatformFinishMove(Vector3 target)
    {
        powerBat?.SetActive(true);
        transform.MoveTo(target, 2f).SetEase(Ease.Linear).OnComplete(_onFinishJumpPoint);
    }

    /// <summary>The leap off the runway at the waiting girl, filmed by the finish camera.</summary>
    public void PlatformFinishJump(Vector3 target)
    {
        SetAnimtorTrigger("TrampolineStart");
        p_vcam?.SetActive(false);
        f_vcam?.SetActive(true);
        transform.JumpTo(target, 2f, 1, 2f);
        rotatorRig?.LocalRotateTo(new Vector3(0f, 180f, 0f), 1f).SetEase(Ease.InOutSine).OnComplete(_onFinishTurned);
    }

    private void OnFinishReached()
    {
        Time.timeScale = FinishTimeScale;
        PlatformFinishMove(_finishJumpPos);
    }

    private void OnFinishJumpPoint()
    {
        IPowerGauge? bat = powerBat != null ? powerBat.GetComponent<IPowerGauge>() : null;
        if (bat is not null) bat.AutoPress = true;
    }

    private void OnFinishTurned()
    {
        if (rd != null) rd.isKinematic = true;
    }
}
