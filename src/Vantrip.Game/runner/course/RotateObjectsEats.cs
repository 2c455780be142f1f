using Vantrip.Engine.Tweening;

namespace Vantrip.Game.Runner.Course;

/// <summary>A platform that carries foods round in a circle, one turn every <see cref="duration"/> seconds.</summary>
public sealed class RotateObjectsEats : MonoBehaviour
{
    public float duration = 5.5f;
    public Transform? rotatePlatform;

    private bool _setUp;

    protected override void OnEnable()
    {
        if (_setUp) return;
        _setUp = true;
        rotatePlatform = transform.Find("Rotating_Platform");
        if (rotatePlatform == null) return;
        // Runs for the life of the platform; the level takes it down with everything else.
        rotatePlatform.LocalRotateTo(new Vector3(0f, 360f, 0f), duration, RotationPath.Beyond360)
            .SetEase(Ease.Linear)
            .SetLoops(-1, LoopType.Restart);
    }
}
