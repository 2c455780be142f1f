using Vantrip.Engine.Animation;

namespace Vantrip.Game.Content.GymPeople;

/// <summary>The gym people's animation controllers, made once per running game and shared by every animator.</summary>
public sealed class GymAnimationSet
{
    private AnimatorController? _customer;
    private AnimatorController? _porter;
    private AnimatorController? _player;

    public static GymAnimationSet Current => GameRuntime.Current.State<GymAnimationSet>();

    public AnimatorController Customer => _customer ??= GymAnimations.Customer();

    public AnimatorController Porter => _porter ??= GymAnimations.Carrier("GymPorter", withWorkFlag: true);

    public AnimatorController Player => _player ??= GymAnimations.Carrier("GymPlayer", withWorkFlag: false);
}
