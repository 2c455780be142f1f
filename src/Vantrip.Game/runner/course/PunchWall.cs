using Vantrip.Engine.Physics;
using Vantrip.Game.Runner.Player;
using Vantrip.Game.Sound;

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
    private PunchWallPhase _phase;
    private float _timer;

    protected override void OnEnable()
    {
        if (_setUp) return;
        _setUp = true;
        _wallFly = WallFly;
        int total = 0;
        for (int k = 0; k < transforms.Length; k++)
        {
            var bricks = new List<Transform>();
            Transform? group = transforms[k];
            if (group != null)
                for (int i = 0; i < group.childCount; i++) bricks.Add(group.GetChild(i));
            chunks[k] = bricks;
            total += bricks.Count;
        }
        // Room for every brick, so the burst itself allocates nothing.
        _flying.Capacity = total;
        _destinations.Capacity = total;
    }

    protected override void OnTriggerEnter(Collider other)
    {
        PlayerMovement? girl = other.GetComponent<PlayerMovement>();
        if (girl == null) return;
        Vector3 through = target != null ? target.position : transform.position;
        girl.PlatformPunchWall(through, _wallFly);
        player = girl.gameObject;
    }

    /// <summary>The girl broke through: start the burst (once).</summary>
    public void WallFly()
    {
        if (active) return;
        active = true;
        _phase = PunchWallPhase.WaitingForGirl;
        GameSound.Instance?.Play(SoundCue.WallBreak);
    }

    // The burst runs one step per physics step: it waits for the girl (the break may come inside the punch call,
    // before the contact remembered her), picks the bricks near her, then alternates a "count" step that runs the
    // timer down with an "act" step: bricks fly while the timer is above 1, the wall vanishes once it drops below
    // 0.75, and the burst ends when it reaches 0 — about 3 s in all.
    protected override void FixedUpdate()
    {
        switch (_phase)
        {
            case PunchWallPhase.WaitingForGirl:
                if (player == null) return;
                PickFlyingBricks(player.transform.position);
                _timer = 1.5f;
                _phase = PunchWallPhase.Count;
                return;
            case PunchWallPhase.Count:
                if (_timer <= 0f)
                {
                    _phase = PunchWallPhase.Done;
                    return;
                }
                _timer -= Time.fixedDeltaTime;
                _phase = PunchWallPhase.Act;
                return;
            case PunchWallPhase.Act:
                if (_timer > 1f) Fly(5f * Time.fixedDeltaTime);
                if (_timer < 1f && _timer < 0.75f) HideAll();
                _phase = PunchWallPhase.Count;
                return;
        }
    }

    private void PickFlyingBricks(Vector3 q)
    {
        _flying.Clear();
        _destinations.Clear();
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
    }

    private void Fly(float step)
    {
        for (int i = 0; i < _flying.Count; i++)
        {
            Transform brick = _flying[i];
            if (brick != null) brick.localPosition = VectorEx.MoveTowards(brick.localPosition, _destinations[i], step);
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
