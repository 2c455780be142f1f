using Vantrip.Engine.Animation;

namespace Vantrip.Game.Content.Gym;

/// <summary>The machines' animation controller of one running game (kept in its state).</summary>
public sealed class GymMachineAnimatorSet
{
    public AnimatorController? Machine;
}
