using Vantrip.Engine.Physics;
using Vantrip.Engine.Tweening;
using Vantrip.Game.Runner.Player;
using Vantrip.Game.Sound;

namespace Vantrip.Game.Runner.Course;

/// <summary>
/// A side fan and the patch of floor it blows across. While the girl touches the patch the wind pushes her
/// sideways (toward +X for <see cref="FanStyle.Left"/>, −X for <see cref="FanStyle.Right"/>); stepping off stops
/// the push at once. Its propeller spins <see cref="speed"/> turns a second.
/// </summary>
public sealed class FanZone : MonoBehaviour
{
    public float windForce = 50f;
    public FanStyle fanStyle = FanStyle.Left;
    public int weight = 1;
    public Transform? propeller;
    public float speed = 5f;

    private bool _setUp;

    /// <summary>Kept with the fan; nothing in the game depends on it.</summary>
    public int Weight => weight;

    /// <summary>The push the fan gives, along X by its style.</summary>
    public Vector3 WindForce => fanStyle == FanStyle.Left ? new Vector3(windForce, 0f, 0f) : new Vector3(-windForce, 0f, 0f);

    protected override void OnEnable()
    {
        if (_setUp) return;
        _setUp = true;
        if (propeller == null) return;
        propeller.LocalRotateTo(new Vector3(-360f * speed, 0f, 0f), 1f, RotationPath.Beyond360)
            .SetEase(Ease.Linear)
            .SetLoops(-1, LoopType.Restart);
    }

    protected override void OnDestroy()
    {
        if (propeller != null) Tweens.Kill(propeller, false);
    }

    protected override void OnCollisionEnter(Collision collision)
    {
        PlayerMovement? girl = collision.gameObject.GetComponent<PlayerMovement>();
        if (girl == null) return;
        girl.SetWindFromFan(true, WindForce);
        GameSound.Instance?.Play(SoundCue.Fan);
    }

    protected override void OnCollisionExit(Collision collision)
    {
        PlayerMovement? girl = collision.gameObject.GetComponent<PlayerMovement>();
        if (girl != null) girl.SetWindFromFan(false, Vector3.Zero);
    }
}
