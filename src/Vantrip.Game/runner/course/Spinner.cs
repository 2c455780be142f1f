using Vantrip.Engine.Physics;
using Vantrip.Engine.Tweening;
using Vantrip.Game.Runner.Player;

namespace Vantrip.Game.Runner.Course;

/// <summary>A bar that sweeps round the lane, one turn every 2 seconds, knocking down the girl it catches.</summary>
public sealed class Spinner : MonoBehaviour
{
    private bool _setUp;

    protected override void OnEnable()
    {
        if (_setUp) return;
        _setUp = true;
        transform.LocalRotateTo(new Vector3(0f, 360f, 0f), 2f, RotationPath.Beyond360)
            .SetEase(Ease.Linear)
            .SetLoops(-1, LoopType.Restart);
    }

    protected override void OnDestroy() => Tweens.Kill(transform, false);

    protected override void OnTriggerEnter(Collider other)
    {
        PlayerMovement? girl = other.GetComponent<PlayerMovement>();
        if (girl != null) girl.PlatformHitFall();
    }
}
