using System.Globalization;

namespace Vantrip.Game.Shell;

/// <summary>
/// The runner's tuning numbers and small formulas. Everything is worked in 32-bit floats, as the tuning was
/// balanced that way (<c>GirlFightHit(350, 0.3)</c> is 106, not 105, because 350 × 0.3 in floats lies just
/// above 105). Only <see cref="GetVelocity"/>, <see cref="GetUpGradeCoin"/> and <see cref="GetDistance"/> read
/// the profile.
/// </summary>
public static class GameFormula
{
    /// <summary>The girl's weight at the start of every level.</summary>
    public const float startWeight = 2f;

    /// <summary>The girl's largest weight.</summary>
    public const float maxWeight = 32f;

    /// <summary>Every level that is a multiple of this is a boss level.</summary>
    public const int bossLevel = 3;

    public const int baseCoin = 50;
    public const int bossCoin = 250;
    public const int bossHammer = 6;

    /// <summary>Seconds of the camera move into the boss fight.</summary>
    public const float moveBossCameraTime = 2f;

    /// <summary>Seconds of the girl's entrance into the boss arena.</summary>
    public const float moveBossPlayerShowTime = 1f;

    public const float boosAssPutOnSpeed = 225f;

    /// <summary>Seconds the eat hint stays up.</summary>
    public const float eatBurgerTipsTimer = 3f;

    /// <summary>Seconds that keep an eating streak alive.</summary>
    public const float contiDuration = 0.5f;

    /// <summary>Praise for eating streaks.</summary>
    public static readonly IReadOnlyList<string> complimentTextArray =
    [
        "GOOD", "WOW", "WONDERFUL", "YOU CARE", "FANTASTIC", "BRILLIANT", "COOL", "BEAUTIFUL", "NICE", "PERFECT",
        "OUTSTANDING", "AWESOME", "EXCELLENT", "BRAVO",
    ];

    /// <summary>Praise by index in the boss fight.</summary>
    public static readonly IReadOnlyList<string> complimentBossTextArray =
        ["OK!", "NOT BAD", "FINE", "GOOD", "AWESOME", "PREFECT!", "BRAVO"];

    /// <summary>(0, 20, 3000 + 100 × weight).</summary>
    public static Vector3 GetForce(float weight) => new(0f, 20f, 3000f + 100f * weight);

    /// <summary>(0, 40, weight + 4 × power + 4 × force + 80), with the profile's strength level as force.</summary>
    public static Vector3 GetVelocity(float weight, float power)
    {
        int force4 = 4 * CurrentProfile.Force;
        return new Vector3(0f, 40f, weight + 4f * power + force4 + 80f);
    }

    /// <summary>The price of the next upgrade: 1 is distance, anything else (0) strength.</summary>
    public static int GetUpGradeCoin(int idx)
    {
        Profile p = CurrentProfile;
        return idx == 1 ? 50 * p.Distance + 50 : 25 * p.Force + 50;
    }

    /// <summary>The runway length for the profile's distance level, 0.8 longer when <paramref name="idx"/> is not 0.</summary>
    public static float GetDistance(int idx)
    {
        float d = 5.2f + ((CurrentProfile.Distance - 1) * 0.2f) * 4;
        return idx == 0 ? d : d + 0.8f;
    }

    /// <summary>Hit points in the boss fight: ⌈200 + 50p × cf2⌉.</summary>
    public static float GirlFightHp(int p, float cf2) => WholeNumber(200f + (50 * p) * cf2);

    /// <summary>A hit in the boss fight: ⌈o_hp × cf2⌉.</summary>
    public static float GirlFightHit(float o_hp, float cf2) => WholeNumber(o_hp * cf2);

    public static float GirlFightArrow(int power, float ext) => (ext + 0.15f) + (power - 1) * 0.1f;

    public static float GetPosOffsetByWeight(float weight) => weight * 0.0128125f;

    /// <summary>Coins in a reward box: 300 for 2, 600 for 3, 150 otherwise.</summary>
    public static float GetRewardBoxCoin(int num) => num switch
    {
        2 => 300f,
        3 => 600f,
        _ => 150f,
    };

    /// <summary>
    /// Praise text. Type 2: the boss text at index <paramref name="continuous"/> (0..6). Type 1: 7 gives "PREFECT!"
    /// or "OUTSTANDUNG" at even odds, 6 "FANTASTIC", anything else "GOOD". Type 0: a random streak text.
    /// Any other type: "GOOD".
    /// </summary>
    public static string GetComplimentText(int type, int continuous)
    {
        switch (type)
        {
            case 2:
                if ((uint)continuous >= (uint)complimentBossTextArray.Count)
                    throw new ArgumentOutOfRangeException(nameof(continuous), continuous,
                        $"boss praise index must be 0..{complimentBossTextArray.Count - 1}");
                return complimentBossTextArray[continuous];
            case 1:
                return continuous switch
                {
                    7 => Random.Range(0, 2) == 0 ? "PREFECT!" : "OUTSTANDUNG",
                    6 => "FANTASTIC",
                    _ => "GOOD",
                };
            case 0:
                return complimentTextArray[Random.Range(0, complimentTextArray.Count)];
            default:
                return "GOOD";
        }
    }

    /// <summary>Plain decimal text: no grouping, no suffix.</summary>
    public static string ShowNumber(int num) => num.ToString(CultureInfo.InvariantCulture);

    private static Profile CurrentProfile =>
        Profile.Instance ?? throw new InvalidOperationException("the runner profile is gone: the game is quitting");

    /// <summary>
    /// The ceiling as a whole number, through a 32-bit int as the tuning expects: a ceiling that does not fit
    /// (infinite, NaN or out of range) becomes −2147483648.
    /// </summary>
    private static float WholeNumber(float value)
    {
        float c = MathF.Ceiling(value);
        if (!(c >= int.MinValue && c < 2147483648f)) return int.MinValue;
        return (int)c;
    }
}
