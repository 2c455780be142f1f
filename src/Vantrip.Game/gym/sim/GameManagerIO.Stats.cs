namespace Vantrip.Game.Gym.Sim;

public sealed partial class GameManagerIO
{
    private static SaveManagerIO.UserDataIO Levels => SaveManagerIO.Instance.UserData;

    /// <summary>Bottles the gym player can carry: strength level + 3 (3..20).</summary>
    public int GetPlayerCanCarry() => Levels.playerStrengthLevel + 3;

    /// <summary>Bottles the icebox holds: icebox level × 3 + 3 (3..21).</summary>
    public int GetIceBoxMaxCount() => Levels.iceboxLevel * 3 + 3;

    /// <summary>Cash per money pack: (1 + income level × 0.08) × 10, in single precision (10..26).</summary>
    public float GetIncome()
    {
        float extra = Levels.incomeLevel * 0.08f;
        float factor = extra + 1f;
        return factor * 10f;
    }

    /// <summary>The income bonus over the base: income level × 0.08.</summary>
    public float GetIncomeExtraMultiplier() => Levels.incomeLevel * 0.08f;

    /// <summary>Seconds of one training: 200 / (1 + training speed level × 0.05), in single precision (200..100).</summary>
    public float GetTrainingTime()
    {
        float extra = Levels.trainingSpeedLevel * 0.05f;
        float factor = extra + 1f;
        return 200f / factor;
    }

    /// <summary>The training speed bonus: training speed level × 0.05.</summary>
    public float GetTrainingTimeExtraMultiplier() => Levels.trainingSpeedLevel * 0.05f;

    public int GetPlayerHealthValue() => Levels.playerHPLevel * 5 + 100;

    public int GetPlayerAttackValue() => Levels.playerAttackLevel * 5 + 100;
}
