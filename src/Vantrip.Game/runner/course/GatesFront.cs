using Vantrip.Engine.Physics;
using Vantrip.Game.Shell;
using PlayerBody = Vantrip.Game.Runner.Player.Player;

namespace Vantrip.Game.Runner.Course;

/// <summary>
/// The trigger just in front of a gate. In the first two levels it flashes the hint on the girl's left or right
/// side (<see cref="isLeft"/>) each time she passes, to teach that the lanes hold different foods.
/// </summary>
public sealed class GatesFront : MonoBehaviour
{
    /// <summary>The girl's tag.</summary>
    public const string PlayerTag = "Player";

    public bool isLeft = true;

    protected override void OnTriggerEnter(Collider other)
    {
        if (!other.CompareTag(PlayerTag)) return;
        Profile? profile = Profile.Instance;
        if (profile == null || profile.Level > 2) return;
        PlayerBody? girl = other.GetComponent<PlayerBody>();
        if (girl != null) girl.ShowEatFoodTip(isLeft);
    }
}
