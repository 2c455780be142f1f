using Vantrip.Engine.UI;
using Vantrip.Game.Gym.Sim;
using Vantrip.Game.Gym.UI;

namespace Vantrip.Game.Autoplay;

// Fights and upgrades: the pilot takes a fight when it has the energy, taps the gauge near its middle, claims the
// coins, and spends spare cash on the fighter and the rooms.
public sealed partial class GymAutoplayPilot
{
    /// <summary>Fights started.</summary>
    public int Fights { get; private set; }

    /// <summary>Fighter and room levels bought.</summary>
    public int Upgrades { get; private set; }

    private StartFightTrigger? _fightSpot;
    private OpenUITrigger? _roomSpot;
    private OpenUITrigger? _healthSpot;
    private OpenUITrigger? _attackSpot;
    private int _upgradeWaitUntilFrame;
    private bool _fightTaken;

    // One upgrade is owed after each unlock, so the money goes to both.
    private int _unlocksSeen;

    private void LookForFightSpots()
    {
        _fightSpot ??= EngineObject.FindObjectOfType<StartFightTrigger>();
        if (_roomSpot is not null && _healthSpot is not null && _attackSpot is not null) return;
        foreach (OpenUITrigger t in EngineObject.FindObjectsOfType<OpenUITrigger>())
        {
            if (t.popUpUIType == OpenUITrigger.PopUpUIType.UpGradeRoom) _roomSpot = t;
            else if (t.popUpUIType == OpenUITrigger.PopUpUIType.UpGradeHealth) _healthSpot = t;
            else if (t.popUpUIType == OpenUITrigger.PopUpUIType.UpGradeAttack) _attackSpot = t;
        }
    }

    // While a fight runs or its result shows, the pilot only taps: the gauge near full power, then the claim.
    private bool PlayFight(GameRuntime runtime, GameManagerIO io)
    {
        if (io.uiIOFight is not { activeInHierarchy: true } fight) return false;
        if (_finger.Down) { Release(); return true; }
        UIFightFinishPanel? finish = fight.GetComponentInChildren<UIFightFinishPanel>();
        if (finish is not null && finish.continueButton is { } claim && Shown(claim) && claim.interactable)
        {
            Tap(ScreenCentre(runtime, claim), 20);
            return true;
        }
        UIPowerBat? bat = fight.GetComponentInChildren<UIPowerBat>();
        if (bat is not null && !bat._isPress && bat.Power >= 6)
            Tap(new Vector2(runtime.ScreenWidth * 0.5f, runtime.ScreenHeight * 0.45f), 2);
        return true;
    }

    // The join, health, attack and room pop-ups, when one is up and worth pressing.
    private bool PressFightAndUpgradeButtons(GameRuntime runtime, GameManagerIO io, SaveManagerIO save, int frame)
    {
        GameObject? main = io.uiIOMain;
        if (main is null) return false;
        UIPopUpJoinFight? join = main.GetComponentInChildren<UIPopUpJoinFight>();
        if (join?.startFightButton is { } start && Shown(start) && save.Energy >= UIPopUpJoinFight.FightEnergy)
        {
            if (_finger.Down) { Release(); return true; }
            Fights++;
            _fightTaken = true;
            Tap(ScreenCentre(runtime, start), 30);
            _hasGoal = false;
            return true;
        }
        if (frame < _upgradeWaitUntilFrame) return false;
        foreach (UIUpgradePlayer stat in main.GetComponentsInChildren<UIUpgradePlayer>())
            if (stat.upGradeButton is { } buy && Shown(buy) && save.Cash >= stat._cost) return Buy(runtime, buy, frame);
        foreach (UIUpgradeRoomGrid row in main.GetComponentsInChildren<UIUpgradeRoomGrid>())
            if (row.upgradeButton is { } buy && Shown(buy) && row.Level < row.MaxLevel && save.Cash >= row._cost) return Buy(runtime, buy, frame);
        return false;
    }

    private bool Buy(GameRuntime runtime, Button button, int frame)
    {
        if (_finger.Down) { Release(); return true; }
        Upgrades++;
        _unlocksSeen = Unlocks + AdUnlocks;
        _upgradeWaitUntilFrame = frame + 30;
        Tap(ScreenCentre(runtime, button), 20);
        _hasGoal = false;
        return true;
    }

    // Where to go for a fight or an upgrade, when there is energy or spare cash for one.
    private bool ChooseFightOrUpgrade(GameManagerIO io, SaveManagerIO save)
    {
        LookForFightSpots();
        // After a fight the pilot steps off the fight spot before it can take the next one.
        if (_fightTaken && _fightSpot is not null && io.player is not null
            && Flat(io.player.transform.position, _fightSpot.transform.position) > 3f) _fightTaken = false;
        if (!_fightTaken && _fightSpot is not null && _fightSpot.gameObject.activeInHierarchy && save.Energy >= UIPopUpJoinFight.FightEnergy
            && io.fightArea is { IsFighting: false })
        {
            Go("fight", _fightSpot.transform.position);
            return true;
        }
        bool owed = Unlocks + AdUnlocks > _unlocksSeen;
        int fighterCost = Math.Min(save.PlayerHPLevel, save.PlayerAttackLevel) * 50 + 100;
        int roomLevel = Math.Min(Math.Min(save.PlayerStrengthLevel, save.IceboxLevel), Math.Min(save.IncomeLevel, save.TrainingSpeedLevel));
        int roomCost = roomLevel * 150 + 150;
        bool room = roomCost < fighterCost;
        if (owed && !room && save.Cash >= fighterCost)
        {
            OpenUITrigger? spot = save.PlayerHPLevel <= save.PlayerAttackLevel ? _healthSpot : _attackSpot;
            if (spot is not null && spot.gameObject.activeInHierarchy)
            {
                Go("upgrade", spot.transform.position);
                return true;
            }
        }
        if (owed && room && _roomSpot is not null && _roomSpot.gameObject.activeInHierarchy && save.Cash >= roomCost)
        {
            Go("upgrade", _roomSpot.transform.position);
            return true;
        }
        return false;
    }
}
