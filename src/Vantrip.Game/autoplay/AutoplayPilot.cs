using Vantrip.Engine.UI;
using Vantrip.Game.Runner.Finale;
using Vantrip.Game.Runner.Menus;
using Vantrip.Game.Runner.Course;
using Vantrip.Game.Runner.Player;
using Vantrip.Game.Shell;
using PlayerBody = Vantrip.Game.Runner.Player.Player;

namespace Vantrip.Game.Autoplay;

/// <summary>
/// Plays the runner by itself through the pointer, as a player's finger would: taps start, holds the finger
/// down and steers the girl along the lane plan written in the level file, keeps her balanced on tightropes,
/// swipes between parallel bars, stops the power bar on a planned power, taps through boss duels, and on the
/// page at the end taps next level (or try again after a loss), now and then taking the offered reward through
/// the rewarded ad; on the start screen it buys an upgrade it can afford. So a long unattended run plays one
/// level after another through the economy. A careless pilot
/// (<see cref="Careless"/>) holds the finger still in the middle of the lane and never steers.
/// Nothing is allocated per frame once the scene's objects have been found.
/// </summary>
public sealed partial class AutoplayPilot : IPointerSource
{
    /// <summary>Frames the finger rests after a fresh press before it steers (a press starts with no movement).</summary>
    private const int StillFrames = 2;

    private readonly PilotFinger _finger = new();
    private int _lastSwipeFrame = -1000;

    // Found again whenever the runner scene has been rebuilt.
    private MainScene? _main;
    private PlayerMovement? _girl;
    private LevelPlan? _plan;
    private FinishPage? _page;
    private BestReward? _bestReward;

    /// <summary>Never steers: holds the finger in the middle of the lane all the way.</summary>
    public bool Careless { get; init; }

    /// <summary>Levels finished (the next-level button pressed) and levels lost (try again pressed).</summary>
    public int LevelsWon { get; private set; }

    public int LevelsLost { get; private set; }

    public PointerSample Sample(int frame, double unscaledTime)
    {
        GameRuntime? runtime = GameRuntime.CurrentOrNull;
        if (runtime is null) return _finger.Now;

        if (_finger.Busy(out PointerSample busy)) return busy;

        if (HandleFullScreenAd(runtime, out PointerSample onAd)) return onAd;
        Refresh();
        if (_main == null) return Release();

        if (CloseAd() || PressPages()) return _finger.Now;
        if (_main.startGroup != null && _main.startGroup.activeInHierarchy)
        {
            if (_finger.Down) return Release();
            if (BuyUpgrade()) return _finger.Now;
            Tap(StartPoint(runtime));
            return _finger.Now;
        }
        if (FinaleTurn() is { } finale) return finale;
        if (_girl == null || !_girl.isStart) return Release();

        if (!_finger.Down)
        {
            // A fresh press in the middle of the screen: the run needs the finger held.
            _finger.Position = HoldPoint(runtime);
            _finger.Down = true;
            _finger.WaitFrames = StillFrames;
            return new PointerSample(_finger.Position, true);
        }
        Steer(frame);
        return _finger.Now;
    }

    private PointerSample Release() => _finger.Release();

    private void Tap(Vector2 at) => _finger.Tap(at);

    private static Vector2 StartPoint(GameRuntime runtime) => new(runtime.ScreenWidth * 0.5f, runtime.ScreenHeight * 0.7f);

    private static Vector2 HoldPoint(GameRuntime runtime) => new(runtime.ScreenWidth * 0.5f, runtime.ScreenHeight * 0.6f);

    private static Button? FindButton(Transform root, string name)
    {
        for (int i = 0; i < root.childCount; i++)
        {
            Transform child = root.GetChild(i);
            if (!child.gameObject.activeInHierarchy) continue;
            if (child.gameObject.name == name)
            {
                Button? b = child.GetComponent<Button>();
                if (b != null) return b;
            }
            Button? found = FindButton(child, name);
            if (found != null) return found;
        }
        return null;
    }

    private static Vector2 ScreenCentre(Button button) =>
        RectTransformUtility.OverlayWorldToScreen(button.transform.position);

    private void Refresh()
    {
        if (_main == null)
        {
            _main = EngineObject.FindObjectOfType<MainScene>();
            _page = _main != null ? _main.finishPage : null;
            _bestReward = _main != null && _main.bestReward != null ? _main.bestReward.GetComponent<BestReward>() : null;
            _upgrades[0] = _upgrades[1] = null;
            _girl = null;
            _plan = null;
        }
        if (_girl == null)
        {
            Component? body = GameManager.Instance?.Player;
            _girl = body is PlayerBody p ? p.GetComponent<PlayerMovement>() : null;
        }
        if (_plan == null)
        {
            LevelManager? level = GameManager.Instance?.level;
            _plan = level != null ? level.GetComponent<LevelPlan>() : null;
        }
    }
}
