using Vantrip.Engine.Animation;
using Vantrip.Engine.Cameras;
using Vantrip.Game.Shell;
using PlayerBody = Vantrip.Game.Runner.Player.Player;

namespace Vantrip.Game.Runner.Finale;

/// <summary>
/// The boss duel on every third level: the girl's duel copy (<see cref="player"/>) and the boss girl
/// (<see cref="enemy"/>) stand back to back on the stage and take turns bumping each other with their behinds.
/// Each tap stops the power bar; the girl's hit grows with the power, the boss hits back for a fixed share of
/// her own hit points, and both get slimmer as they are hit. The first to run out of hit points loses: a win
/// posts <see cref="GameEvent.OnGameBossWin"/>, a loss <see cref="GameEvent.OnGameOver"/>.
/// </summary>
public sealed partial class Fight : MonoBehaviour
{
    public GameObject? player;
    public GameObject? enemy;
    public GameObject? vcm;
    public GameObject? stage;
    public float moveCamera;
    public CameraBrain? ccb;
    public TwerkBattle? twerkBattle;
    public GameObject? home;
    public Transform? finishPalitra;
    public PlayerBody? realPlayer;
    public Animator? p_Animator;
    public Animator? e_Animator;
    public SkinnedMeshRenderer? p_skin;
    public SkinnedMeshRenderer? e_skin;
    public float p_hp;
    public float e_hp;
    public float e_w;
    public float e_currentW;
    public float p_currentW;
    public Vector3 player_origin_pos;
    public Vector3 enemy_origin_pos;
    public bool isHit;
    public bool isEnemyHit;
    public bool isFight;

    private bool _setUp;

    // Set from the first call of StartFight: the routine's intro runs before isFight is set, and a second
    // call meanwhile must not start a second duel.
    private bool _started;

    private static Profile? CurrentProfile => Profile.Instance;

    private static int Level => CurrentProfile?.Level ?? 1;

    private static int Force => CurrentProfile?.Force ?? 1;

    /// <summary>The girl's full hit points: 250 on the first two duels, then from the strength upgrade.</summary>
    public static float p_max_hp => Level <= 6 ? 250f : GameFormula.GirlFightHp(Force, 1f);

    /// <summary>The boss's full hit points: 313 on the first two duels, then from the strength upgrade.</summary>
    public static float e_max_hp => Level <= 6 ? 313f : GameFormula.GirlFightHp(Force, 1.25f);

    /// <summary>True once the duel has been started (its routine runs or has run).</summary>
    public bool Started => _started;

    protected override void Awake() => moveCamera = GameFormula.moveBossCameraTime;

    protected override void OnEnable()
    {
        if (_setUp) return;
        _setUp = true;
        if (player != null)
        {
            p_Animator = player.GetComponentInChildren<Animator>(true);
            p_skin = FindBody(player);
            player_origin_pos = player.transform.localPosition;
        }
        if (enemy != null)
        {
            e_Animator = enemy.GetComponentInChildren<Animator>(true);
            e_skin = FindBody(enemy);
            enemy_origin_pos = enemy.transform.localPosition;
        }
    }

    /// <summary>Starts the duel unless it is already on.</summary>
    public void StartFight()
    {
        if (isFight || _started || !isActiveAndEnabled) return;
        _started = true;
        StartCoroutine(Duel());
    }

    private static SkinnedMeshRenderer? FindBody(GameObject girl)
    {
        SkinnedMeshRenderer[] meshes = girl.GetComponentsInChildren<SkinnedMeshRenderer>(true);
        for (int i = 0; i < meshes.Length; i++)
            if (meshes[i].gameObject.name == "Body") return meshes[i];
        return null;
    }
}
