using System.Collections.Immutable;
using Vantrip.Game.Runner.Finale;
using Vantrip.Game.Runner.Player;
using Vantrip.Game.Shell;

namespace Vantrip.Game.Autoplay;

public sealed partial class AutoplayPilot
{
    /// <summary>The power the pilot stops the runway's bar on, level by level (round again after 20).</summary>
    private static readonly ImmutableArray<int> s_runwayPlan = [6, 4, 7, 5, 3, 7, 6, 2, 5, 7, 4, 6, 1, 7, 5, 6, 3, 7, 4, 5];

    // The duel being played: which tap comes next, and the level and attempt its plan was drawn for.
    private int _duelTap;
    private int _duelPlanLevel = -1;
    private int _duelPlanAttempt = -1;
    private Fight? _fight;

    // The finales' taps, when one is on: the duel's, or the runway bar's.
    private PointerSample? FinaleTurn() => DuelTaps() ?? (_girl != null ? RunwayBar(_girl) : null);

    /// <summary>The power the pilot aims for on the runway of level <paramref name="level"/>.</summary>
    public static int RunwayPower(int level) => s_runwayPlan[(Math.Max(level, 1) - 1) % s_runwayPlan.Length];

    /// <summary>
    /// The power of tap <paramref name="tap"/> in the duel of <paramref name="level"/> on attempt
    /// <paramref name="attempt"/>: a seeded choice, mostly strong, now and then a weak one, so a duel can be lost
    /// and a retry plays differently.
    /// </summary>
    public static int DuelPower(int level, int attempt, int tap)
    {
        uint h = (uint)(level * 73856093) ^ (uint)(attempt * 19349663) ^ (uint)((tap + 1) * 83492791);
        h ^= h >> 13;
        h *= 0x5bd1e995;
        h ^= h >> 15;
        int roll = (int)(h % 10);
        return roll switch
        {
            0 => 1,
            1 => 2,
            < 4 => 4,
            < 6 => 5,
            < 8 => 6,
            _ => 7,
        };
    }

    // The runway's bar: the finger stays up until the needle is over the planned power, then taps once.
    private PointerSample? RunwayBar(PlayerMovement girl)
    {
        if (girl.playerStatus != PlayerStatus.Finish || girl.powerBat == null || !girl.powerBat.activeInHierarchy) return null;
        PowerBat? bat = girl.powerBat.GetComponent<PowerBat>();
        if (bat == null || bat.isPress) return null;
        int want = RunwayPower(Profile.Instance?.Level ?? 1);
        return TapOnPower(bat, want);
    }

    // The duel: a tap at the planned power whenever the bar swings and no exchange is playing.
    private PointerSample? DuelTaps()
    {
        TwerkBattle? panel = _main != null ? _main.twerkBattle : null;
        if (panel == null || !panel.gameObject.activeInHierarchy) return null;
        PowerBat? bat = panel.fight;
        Fight? fight = _fight;
        if (fight == null || fight.IsDestroyed) fight = _fight = EngineObject.FindObjectOfType<Fight>();
        if (bat == null || fight == null || !fight.isFight) return Release();
        if (!bat.gameObject.activeInHierarchy || bat.isPress || fight.isEnemyHit) return Release();

        int level = Profile.Instance?.Level ?? 1;
        if (level != _duelPlanLevel || LevelsLost != _duelPlanAttempt)
        {
            _duelPlanLevel = level;
            _duelPlanAttempt = LevelsLost;
            _duelTap = 0;
        }
        int want = DuelPower(level, LevelsLost, _duelTap);
        PointerSample sample = TapOnPower(bat, want);
        if (sample.Down) _duelTap++;
        return sample;
    }

    private PointerSample TapOnPower(PowerBat bat, int want)
    {
        if (_finger.Down || bat.power != want) return Release();
        GameRuntime runtime = GameRuntime.Current;
        Tap(new Vector2(runtime.ScreenWidth * 0.5f, runtime.ScreenHeight * 0.45f));
        return new PointerSample(_finger.Position, true);
    }
}
