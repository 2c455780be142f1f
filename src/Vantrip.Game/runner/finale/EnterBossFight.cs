using System.Collections;
using Vantrip.Engine.Cameras;
using Vantrip.Engine.Physics;
using Vantrip.Engine.Tweening;
using Vantrip.Game.Runner.Player;
using Vantrip.Game.Shell;

namespace Vantrip.Game.Runner.Finale;

/// <summary>
/// The entrance of the boss stage. The girl's water check goes off on every entry; the first entry hands her
/// to the duel: with <see cref="isShotCut"/> the camera cuts to the stage, the duel starts and her duel copy
/// appears; without it she runs to <see cref="endPos"/> and the duel starts when she is there.
/// </summary>
public sealed class EnterBossFight : MonoBehaviour
{
    /// <summary>Seconds between the entry and the cut to the stage camera.</summary>
    public const float CutDelay = 0.25f;

    /// <summary>Seconds of her last run to <see cref="endPos"/> (without the cut).</summary>
    public const float RunInTime = 1f;

    public Transform? endPos;
    public GameObject? cvm;
    public GameObject? player;
    public Fight? fight;
    public bool isShotCut;
    public PlayerMovement? playerMovement;
    public float playerShowTime;
    public bool active;

    // Made with the entrance, so that the girl's arrival allocates nothing while she runs.
    private readonly Action _arrived;

    public EnterBossFight() => _arrived = Arrived;

    protected override void Awake() => playerShowTime = GameFormula.moveBossPlayerShowTime;

    protected override void OnDestroy()
    {
        if (playerMovement != null) playerMovement.transform.KillTweens();
    }

    protected override void OnTriggerEnter(Collider other)
    {
        PlayerMovement? girl = other.GetComponent<PlayerMovement>();
        if (girl == null) return;
        girl.CanEnterWater = false;
        if (active) return;
        active = true;
        playerMovement = girl;
        if (isShotCut)
        {
            StartCoroutine(ShowStage(girl));
            return;
        }
        girl.Zero();
        girl.SetAnimtorTrigger("Run");
        girl.playerStatus = PlayerStatus.Finish;
        girl.isMove = false;
        girl.SetAnimtorTrigger("Run");
        if (endPos == null)
        {
            Arrived();
            return;
        }
        girl.transform.MoveTo(endPos.position, RunInTime).SetEase(Ease.Linear).OnComplete(_arrived);
    }

    private IEnumerator ShowStage(PlayerMovement girl)
    {
        girl.SetAnimtorTrigger("Run");
        yield return Wait.Seconds(CutDelay);
        CutToStage(girl);
        girl.isStart = false;
        fight?.StartFight();
        yield return Wait.Seconds(playerShowTime);
        player?.SetActive(true);
    }

    // The stage has no authored event to start the duel here: it starts as she arrives at her place.
    private void Arrived()
    {
        PlayerMovement? girl = playerMovement;
        if (girl == null) return;
        if (endPos != null) girl.transform.position = endPos.position;
        fight?.StartFight();
        CutToStage(girl);
        player?.SetActive(true);
    }

    private void CutToStage(PlayerMovement girl)
    {
        girl.p_vcam?.SetActive(false);
        girl.f_vcam?.SetActive(false);
        if (cvm == null) return;
        cvm.SetActive(true);
        VirtualCamera? cam = cvm.GetComponent<VirtualCamera>();
        if (cam != null && player != null) cam.follow = player.transform;
    }
}
