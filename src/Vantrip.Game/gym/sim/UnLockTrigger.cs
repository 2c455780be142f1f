using Vantrip.Engine.Physics;
using Vantrip.Game.Gym.UI;

namespace Vantrip.Game.Gym.Sim;

/// <summary>
/// An unlock spot of a zone (<see cref="isZone"/>) or of an area: while the gym player stands on it, the unlock
/// buttons offer that node — only while it is offered (<see cref="NodeState.IsCanShow"/>).
/// </summary>
public sealed class UnLockTrigger : MonoBehaviour
{
    public bool isZone;

    private ZoneNode? _ownerZone;
    private AreaNode? _ownerArea;

    /// <summary>The zone above the spot (found on the first frame).</summary>
    public ZoneNode? OwnerZone => _ownerZone;

    /// <summary>The area above the spot (found on the first frame).</summary>
    public AreaNode? OwnerArea => _ownerArea;

    protected override void Start()
    {
        _ownerZone = GetComponentInParent<ZoneNode>(true);
        _ownerArea = GetComponentInParent<AreaNode>(true);
    }

    protected override void OnTriggerEnter(Collider other)
    {
        if (!other.gameObject.CompareTag(GymTags.Player)) return;
        UIUnlockButtonManager? buttons = GameManagerIO.Instance.uiUnlockButtonManager;
        if (buttons is null) return;
        if (isZone)
        {
            if (_ownerZone is not null && _ownerZone.curNodeInfo.curState == NodeState.IsCanShow)
                buttons.ShowButton(true, _ownerZone, null);
        }
        else if (_ownerArea is not null && _ownerArea.curNodeInfo.curState == NodeState.IsCanShow)
        {
            buttons.ShowButton(false, null, _ownerArea);
        }
    }

    protected override void OnTriggerExit(Collider other)
    {
        if (!other.gameObject.CompareTag(GymTags.Player)) return;
        GameManagerIO.Instance.uiUnlockButtonManager?.CloseButtons();
    }
}
