using System.Collections;
using Vantrip.Engine.Physics;
using Vantrip.Game.Runner.Player;

namespace Vantrip.Game.Runner.Course;

/// <summary>
/// A brick wall across the lane that the girl smashes with her behind. Her controller decides whether she
/// breaks through; when she does it calls <see cref="WallFly"/>, and the bricks near her fly a short way out
/// and up for about a second, then the whole wall vanishes. The burst happens once.
/// </summary>
public sealed class PunchWall : MonoBehaviour
{
    /// <summary>Bricks nearer to the girl than this fly; the rest only vanish.</summary>
    public const float FlyRadius = 3.1f;

    public Transform? target;
    public Transform[] transforms = [];
    public Dictionary<int, List<Transform>> chunks = new();
    public Dictionary<int, List<float>> directions = new();
    public GameObject? player;
    public bool active;

    // The burst's working lists: flying bricks and, at the same index, where each one flies to (local).
    private readonly List<Transform> _flying = new();
    private readonly List<Vector3> _destinations = new();
    private bool _setUp;
    private Action? _wallFly;

    protected override void OnEnable()
    {
        if (_setUp) return;
        _setUp = true;
        for (int k = 0; k < transforms.Length; k++)
        {
            var bricks = new List<Transform>();
            Transform? group = transforms[k];
            if (group != null)
                for (int i = 0; i < group.childCount; i++) bricks.Add(group.GetChild(i));
            chunks[k] = bricks;
        }
    }

    protected override void OnTriggerEnter(Collider other)
    {
        PlayerMovement? girl = other.GetComponent<PlayerMovement>();
        if (girl == null) return;
        _wallFly ??= WallFly;
        Vector3 through = target != null ? target.position : transform.position;
        girl.PlatformPunchWall(through, _wallFly);
        player = girl.gameObject;
    }

    /// <summary>The girl broke through: start the burst (once).</summary>
    public void WallFly()
    {
        if (active || !isActiveAndEnabled) return;
        StartCoroutine(Burst());
    }

    private IEnumerator Burst()
    {
        active = true;
        // The girl may break through inside the punch call itself, before the contact remembered her.
        while (player == null) yield return Wait.FixedUpdate;

        _flying.Clear();
        _destinations.Clear();
        Vector3 q = player.transform.position;
        for (int k = 0; k < chunks.Count; k++)
        {
            if (!chunks.TryGetValue(k, out List<Transform>? bricks)) continue;
            for (int i = 0; i < bricks.Count; i++)
            {
                Transform brick = bricks[i];
                if (brick == null) continue;
                Vector3 p = brick.position;
                if (Vector3.Distance(p, q) >= FlyRadius) continue;
                Vector3 cross = Vector3.Cross(p, q);
                float n = cross.Length() <= 0.00001f ? 0f : Vector3.Normalize(cross).X;
                float r = Random.Range(-1f, 1f);
                _flying.Add(brick);
                _destinations.Add(brick.localPosition + new Vector3(0.95f * n, 0.95f * r, 1.05f));
            }
        }

        // The timer runs down on every second physics step: bricks fly while it is above 1, the wall vanishes
        // once it drops below 0.75, and the routine ends when it reaches 0.
        float t = 1.5f;
        while (true)
        {
            yield return Wait.FixedUpdate;
            if (t <= 0f) yield break;
            t -= Time.fixedDeltaTime;

            yield return Wait.FixedUpdate;
            if (t > 1f)
            {
                float step = 5f * Time.fixedDeltaTime;
                for (int i = 0; i < _flying.Count; i++)
                {
                    Transform brick = _flying[i];
                    if (brick != null) brick.localPosition = VectorEx.MoveTowards(brick.localPosition, _destinations[i], step);
                }
            }
            if (t < 1f && t < 0.75f) HideAll();
        }
    }

    private void HideAll()
    {
        for (int k = 0; k < chunks.Count; k++)
        {
            if (!chunks.TryGetValue(k, out List<Transform>? bricks)) continue;
            for (int i = 0; i < bricks.Count; i++)
                if (bricks[i] != null) bricks[i].gameObject.SetActive(false);
        }
    }
}
