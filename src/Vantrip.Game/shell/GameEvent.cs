namespace Vantrip.Game.Shell;

/// <summary>The runner side's events on <see cref="EventManager"/>.</summary>
public enum GameEvent
{
    OnPlaceChange = 0,
    /// <summary>The girl's weight changed; the value is her current weight (float).</summary>
    OnPlayerWeightChange = 1,
    /// <summary>The profile's coins changed; no value.</summary>
    OnCoinChange = 2,
    /// <summary>The player tapped start; no value.</summary>
    OnLevelStart = 3,
    OnGameOver = 4,
    /// <summary>The runway was won; the value is the multiplier reached (float).</summary>
    OnGameWin = 5,
    OnGameBossWin = 6,
    OnGameBossLose = 7,
    OnLevelChange = 8,
    /// <summary>A skin was chosen; the value is the skin index (int).</summary>
    OnSkinChange = 9,
    OnRewardAds = 10,
}
