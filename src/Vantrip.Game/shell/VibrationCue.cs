namespace Vantrip.Game.Shell;

/// <summary>The moments gameplay asks <see cref="GameVibration"/> to mark, one per cue method.</summary>
public enum VibrationCue
{
    EatFoodPut,
    EatFoodTakeOff,
    PushDance,
    GirlFall,
    GirlPush,
    GirlFight,
    Treadmill,
}
