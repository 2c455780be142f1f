using Vantrip.Game.Shell;

namespace Vantrip.Game.Gym.Sim;

/// <summary>
/// The gym's save (a scene singleton): the record in memory, loaded when the manager is made and written back
/// to "SaveData/GameData.json" in the data folder after nearly every change, on every focus change and on quit.
/// Setters store, write and broadcast on the gym bus in the order each one gives. Coins and hammers are not kept
/// here: they are the runner profile's, so both modes share one purse.
/// </summary>
public sealed partial class SaveManagerIO : SceneSingleton<SaveManagerIO>
{
    public const int EnergyMax = 50;
    public const int PlayerStrengthLevelMax = 17;
    public const int IceboxLevelMax = 6;
    public const int IncomeLevelMax = 20;
    public const int TrainingSpeedLevelMax = 20;

    private UserDataIO _userData = new();
    private bool _loaded;

    /// <summary>The record in memory (not a copy).</summary>
    public UserDataIO UserData => _userData;

    public int Cash
    {
        get => _userData.Cash;
        set
        {
            _userData.Cash = value;
            SaveData();
            EventCenterIO.Broadcast(GameEventType.CashChange);
        }
    }

    /// <summary>The runner profile's coins.</summary>
    public int Coin
    {
        get => Profile.Instance?.Coin ?? 0;
        set
        {
            if (Profile.Instance is { } profile) profile.Coin = value;
            EventCenterIO.Broadcast(GameEventType.CoinChange);
        }
    }

    /// <summary>The runner profile's hammers.</summary>
    public int Hammer
    {
        get => Profile.Instance?.Hammer ?? 0;
        set
        {
            if (Profile.Instance is { } profile) profile.Hammer = value;
            EventCenterIO.Broadcast(GameEventType.HammerChange);
        }
    }

    public int Energy
    {
        get => _userData.energy;
        set
        {
            _userData.energy = Math.Clamp(value, 0, EnergyMax);
            SaveData();
            EventCenterIO.Broadcast(GameEventType.EnergyChange);
        }
    }

    public int LookADTimes
    {
        get => _userData.lookADTimes;
        set
        {
            _userData.lookADTimes = value;
            SaveData();
        }
    }

    public int PlayerStrengthLevel
    {
        get => _userData.playerStrengthLevel;
        set
        {
            _userData.playerStrengthLevel = Math.Clamp(value, 0, PlayerStrengthLevelMax);
            SaveData();
        }
    }

    /// <summary>Broadcasts before it writes, so the icebox has its new look when the file is written.</summary>
    public int IceboxLevel
    {
        get => _userData.iceboxLevel;
        set
        {
            _userData.iceboxLevel = Math.Clamp(value, 0, IceboxLevelMax);
            EventCenterIO.Broadcast(GameEventType.IceBoxLevelChange);
            SaveData();
        }
    }

    public int IncomeLevel
    {
        get => _userData.incomeLevel;
        set
        {
            _userData.incomeLevel = Math.Clamp(value, 0, IncomeLevelMax);
            SaveData();
        }
    }

    public int TrainingSpeedLevel
    {
        get => _userData.trainingSpeedLevel;
        set
        {
            _userData.trainingSpeedLevel = Math.Clamp(value, 0, TrainingSpeedLevelMax);
            SaveData();
            EventCenterIO.Broadcast(GameEventType.UpGradeTrainingTime);
        }
    }

    public int PlayerAttackLevel
    {
        get => _userData.playerAttackLevel;
        set
        {
            _userData.playerAttackLevel = value;
            SaveData();
        }
    }

    public int PlayerHPLevel
    {
        get => _userData.playerHPLevel;
        set
        {
            _userData.playerHPLevel = value;
            SaveData();
        }
    }

    public int Rank
    {
        get => _userData.rank;
        set
        {
            _userData.rank = value;
            SaveData();
        }
    }

    /// <summary>Stored only: the score reaches the file with the next write of any kind.</summary>
    public int RankScore
    {
        get => _userData.rankScore;
        set => _userData.rankScore = value;
    }

    protected override void Awake()
    {
        base.Awake();
        // The look-up may run this before the engine does; the record is loaded once.
        if (!IsRecordedInstance || _loaded) return;
        _loaded = true;
        LoadData();
        EventCenterIO.Broadcast(GameEventType.SaveManagerInitDone);
    }

    protected override void OnApplicationFocus(bool hasFocus) => SaveData();

    protected override void OnApplicationQuit() => SaveData();
}
