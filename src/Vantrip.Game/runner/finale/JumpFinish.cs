/*
 * Hands the runner girl over from the run-up to her leap: when an object with a PlayerMovement
 * enters the trigger, game speed returns to normal and she jumps toward where enemy stands at that
 * moment. The active flag blocks repeat hits until an OnLevelChange event clears it.
 */
using Vantrip.Engine.Physics;
using Vantrip.Game.Runner.Player;
using Vantrip.Game.Shell;

namespace Vantrip.Game.Runner.Finale;

/// <summary>The jump point at the end of the run-up: the girl leaps at the waiting <see cref="enemy"/>. Once per level.</summary>
public sealed class JumpFinish : MonoBehaviour
{
    public Transform? enemy;
    public bool active;

    private OnEvent? _onLevelChange;

    protected override void Awake()
    {
        EventManager? bus = EventManager.Instance;
        if (bus == null) return;
        _onLevelChange = OnLevelChange;
        bus.AddListener(GameEvent.OnLevelChange, _onLevelChange);
    }

    protected override void OnDestroy()
    {
        if (_onLevelChange is null) return;
        EventManager.Instance?.RemoveEvent(GameEvent.OnLevelChange, _onLevelChange);
    }

    protected override void OnTriggerEnter(Collider other)
    {
        if (active) return;
        PlayerMovement? girl = other.GetComponent<PlayerMovement>();
        if (girl == null || enemy == null) return;
        // Set only after both checks, so a hit by anything else leaves the point armed.
        active = true;
        Time.timeScale = 1f;
        girl.PlatformFinishJump(enemy.position);
    }

    private void OnLevelChange(GameEvent eventType, Component sender, object? param) => active = false;
}
