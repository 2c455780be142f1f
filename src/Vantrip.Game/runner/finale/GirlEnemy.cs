using System.Collections;
using PlayerBody = Vantrip.Game.Runner.Player.Player;
using Vantrip.Engine.Animation;
using Vantrip.Engine.Physics;
using Vantrip.Game.Runner.Player;
using Vantrip.Game.Shell;
using Vantrip.Game.Sound;

namespace Vantrip.Game.Runner.Finale;

/// <summary>
/// The girl waiting at the end of the runway. When the runner girl leaps into her she goes limp, takes the
/// runner's behind and flies down the tiles, launched by the runner's weight, the bar's power and the
/// strength upgrade; her own camera follows her until she has come to rest.
/// </summary>
public sealed class GirlEnemy : MonoBehaviour
{
    /// <summary>Seconds between the hit and the launch (the behind meets her).</summary>
    public const float LaunchDelay = 0.65f;

    /// <summary>Speed under which she counts as lying still for her camera.</summary>
    public const float RestSpeed = 0.26f;

    /// <summary>How far her camera's target moves toward her per physics step.</summary>
    public const float LookStep = 0.25f;

    public Transform? finishTran;
    public GameObject? e_vcam;
    public SkinnedMeshRenderer? body;
    public GameObject[] hairs = [];
    public GameObject[] shooes = [];
    public Rigidbody? rd;
    public Transform? lookGirl;
    public Rigidbody[] rigidbodies = [];
    public Animator? animator;
    public bool active;

    private bool _setUp;

    protected override void OnEnable()
    {
        if (_setUp) return;
        _setUp = true;
        animator = GetComponent<Animator>();
        rigidbodies = GetComponentsInChildren<Rigidbody>(true);
        for (int i = 0; i < rigidbodies.Length; i++) rigidbodies[i].isKinematic = true;
        if (animator != null) animator.enabled = true;
        GirlSkinDataAsset? look = BossLook.PickRandom();
        if (look != null) BossLook.Dress(look, body, hairs, shooes);
    }

    protected override void OnTriggerEnter(Collider other)
    {
        if (active) return;
        PlayerMovement? girl = other.GetComponent<PlayerMovement>();
        if (girl == null) return;
        StartCoroutine(KnockOut(girl));
    }

    private IEnumerator KnockOut(PlayerMovement girl)
    {
        active = true;
        for (int i = 0; i < rigidbodies.Length; i++) rigidbodies[i].isKinematic = false;
        if (animator != null) animator.enabled = false;
        girl.SetAnimtorTrigger("NewPunch");
        GameVibration.Instance?.GirlFight();
        girl.p_vcam?.SetActive(false);
        girl.f_vcam?.SetActive(false);
        e_vcam?.SetActive(true);

        yield return Wait.Seconds(LaunchDelay);

        if (rd == null) yield break;
        float power = girl.power ?? 1f;
        PlayerBody? player = girl.GetComponent<PlayerBody>();
        float weight = player != null ? player.Weight : 0f;
        rd.velocity = GameFormula.GetVelocity(weight, power);
        GameSound.Instance?.Play(SoundCue.EnemyFlight);
        rd.GetComponent<PushAssWin>()?.Launched();

        while (rd != null && rd.speed > RestSpeed)
        {
            if (lookGirl != null) lookGirl.position = Towards(lookGirl.position, rd.position, LookStep);
            yield return Wait.FixedUpdate;
        }
    }

    private static Vector3 Towards(Vector3 from, Vector3 to, float step)
    {
        Vector3 d = to - from;
        float length = d.Length();
        return length <= step ? to : from + d / length * step;
    }
}
