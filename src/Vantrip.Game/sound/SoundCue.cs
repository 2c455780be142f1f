namespace Vantrip.Game.Sound;

/// <summary>Every sound effect of the game; each is one clip named after it.</summary>
public enum SoundCue
{
    // The runner.
    GoodFood,
    BadFood,
    GatePlus,
    GateMinus,
    Praise,
    KnockDown,
    WallPunch,
    WallBreak,
    Trampoline,
    Fan,
    Splash,
    TightropeWobble,
    RunwayEnter,
    PowerBarStop,
    EnemyFlight,
    TileLight,
    DuelHit,
    Win,
    Lose,

    // The menus.
    ButtonTap,
    CoinFly,
    CoinLand,
    GiftOpen,
    LotteryTick,
    LotteryWin,
    Upgrade,

    // The gym.
    Footstep,
    BottleLoad,
    BottleUnload,
    CashPickup,
    Unlock,
    MachineWork,
    FightHit,

    // The ads.
    RewardChime,
}
