using Vantrip.Engine.Physics;
using Vantrip.Engine.Tweening;
using Vantrip.Game.Runner.Player;

namespace Vantrip.Game.Runner.Course;

/// <summary>
/// The approach to one hole of a cheese wall. The girl is pulled in front of the hole; a small hole (vertical
/// scale of <see cref="holeSize"/> at most 1.2) holds a girl of weight 3 or more, who gets stuck and loses the
/// level; anyone else dives through to the "DestinationJump" marker behind the wall and runs on.
/// </summary>
public sealed class CheeseHoleJump : MonoBehaviour
{
    /// <summary>The largest hole that can hold a heavy girl.</summary>
    public const float SmallHole = 1.2f;

    /// <summary>The lightest girl a small hole holds.</summary>
    public const float StuckWeight = 3f;

    public Transform? holeSize;
    public Transform? destinationJump;
    public bool active;

    private bool _setUp;
    private PlayerMovement? _girl;
    private Action? _onApproached;
    private Action? _beginDive;
    private Action? _onDived;

    protected override void OnEnable()
    {
        if (_setUp) return;
        _setUp = true;
        destinationJump = transform.Find("DestinationJump");
        // Made with the hole, so the dive mid-level allocates nothing.
        _onApproached = OnApproached;
        _beginDive = BeginDive;
        _onDived = OnDived;
    }

    protected override void OnTriggerEnter(Collider other)
    {
        if (active || holeSize == null) return;
        PlayerMovement? girl = other.GetComponent<PlayerMovement>();
        if (girl == null) return;
        active = true;
        _girl = girl;
        girl.transform.MoveTo(holeSize.position + new Vector3(0f, -1.5f, -4.5f), 0.1f).OnComplete(_onApproached);
    }

    private void OnApproached()
    {
        PlayerMovement? girl = _girl;
        if (girl == null || holeSize == null) return;
        float s = holeSize.localScale.Y;
        float w = girl.player != null ? girl.player.Weight : 0f;
        if (s <= SmallHole && w >= StuckWeight)
        {
            Vector3 p = girl.transform.position;
            girl.transform.position = new Vector3(p.X, p.Y, holeSize.position.Z - 1.5f);
            girl.PlatformHoleStop();
            return;
        }
        girl.Zero();
        girl.SetAnimtorTrigger("HoleJump");
        Tweens.DelayedCall(0.2f, _beginDive!).SetTarget(this);
    }

    private void BeginDive()
    {
        PlayerMovement? girl = _girl;
        if (girl == null) return;
        Vector3 landing = destinationJump != null ? destinationJump.position : girl.transform.position;
        girl.transform.MoveTo(landing, 1f).OnComplete(_onDived);
    }

    private void OnDived()
    {
        if (_girl != null) _girl.Run();
    }
}
