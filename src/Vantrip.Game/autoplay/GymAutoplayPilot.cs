using Vantrip.Engine.Navigation;
using Vantrip.Engine.UI;
using Vantrip.Game.Gym.Sim;
using Vantrip.Game.Gym.UI;
using Vantrip.Game.Shell;

namespace Vantrip.Game.Autoplay;

/// <summary>
/// Plays the gym by itself through the pointer, as a player's finger would: it drags the joystick along paths
/// over the gym's walkable floor to the water point (standing still there until the hands are full), to the
/// icebox, over every money pack, onto the unlock spot of anything it can afford (tapping the buy button) or,
/// while cash is short, of an offered area (tapping the ad button), and onto the helper's spot to hire the
/// porter with a rewarded ad. A development aid for unattended runs, benches and screenshots.
/// </summary>
public sealed partial class GymAutoplayPilot : IPointerSource
{
    /// <summary>How far the finger is dragged from where it went down, in pixels (well past the rim).</summary>
    private const float DragPixels = 110f;

    private const float Reached = 0.35f;

    private readonly PilotFinger _finger = new();

    private readonly NavMeshPath _path = new();
    private readonly Vector3[] _corners = new Vector3[64];
    private int _cornerCount;
    private int _corner;
    private Vector3 _goal;
    private bool _hasGoal;
    private int _planFrame = -1000;
    private Vector3 _lastPlace;
    private int _stuckFrames;
    private int _nudgeFrames;
    private Vector2 _nudge;
    private int _adWaitUntilFrame;
    private int _hireWaitUntilFrame;

    /// <summary>Areas and zones bought by the pilot, money packs picked up, bottles carried into the icebox.</summary>
    public int Unlocks { get; private set; }

    public int AdUnlocks { get; private set; }

    public int Hires { get; private set; }

    /// <summary>
    /// Only runs the gym's errands: fetches water, fills the icebox and picks up every money pack, but buys,
    /// hires and fights nothing (a gym that has everything, played for its steady running).
    /// </summary>
    public bool ErrandsOnly { get; init; }

    /// <summary>Who plays while the gym is not shown (the runner's pilot), if anyone.</summary>
    public IPointerSource? Outside { get; init; }

    /// <summary>What the pilot is doing now, for logs and tests.</summary>
    public string Task { get; private set; } = "";

    public PointerSample Sample(int frame, double unscaledTime)
    {
        GameRuntime? runtime = GameRuntime.CurrentOrNull;
        if (runtime is null) return _finger.Now;
        if (_finger.Busy(out PointerSample busy)) return busy;
        if (GameManager.Instance is not { isInIO: true })
            return Outside is not null ? Outside.Sample(frame, unscaledTime) : Release();
        if (!GameManagerIO.TryGetInstance(out GameManagerIO? io) || io.player is null || io.joystick is null)
            return Release();
        if (!SaveManagerIO.TryGetInstance(out SaveManagerIO? save)) return Release();

        if (!ErrandsOnly && (PlayFight(runtime, io) || PressButtons(runtime, io, save, frame) || PressFightAndUpgradeButtons(runtime, io, save, frame)))
            return _finger.Now;
        Choose(io, save, frame);
        if (!_hasGoal) return Release();
        // A press the joystick did not see (it came before the gym showed, or a fight ended it): lift and press again.
        if (_finger.Down && !io.joystick.IsPress) return Release();
        return Steer(runtime, io.player.transform, frame);
    }

    private PointerSample Release() => _finger.Release();

    private void Tap(Vector2 at, int restFrames) => _finger.Tap(at, restFrames);

    // The unlock buttons and the hire pop-up, when they are up and worth pressing.
    private bool PressButtons(GameRuntime runtime, GameManagerIO io, SaveManagerIO save, int frame)
    {
        UIUnlockButtonManager? unlock = io.uiUnlockButtonManager;
        if (unlock is not null && (unlock.OfferedArea is not null || unlock.OfferedZone is not null))
        {
            if (unlock.CanAfford() && Shown(unlock.BuyButton))
            {
                if (_finger.Down) { Release(); return true; }
                Unlocks++;
                Tap(ScreenCentre(runtime, unlock.BuyButton!), 20);
                _hasGoal = false;
                return true;
            }
            if (unlock.OfferedArea is not null && Shown(unlock.AdButton) && frame >= _adWaitUntilFrame && AdsReady())
            {
                if (_finger.Down) { Release(); return true; }
                AdUnlocks++;
                _adWaitUntilFrame = frame + 60 * 30;
                Tap(ScreenCentre(runtime, unlock.AdButton!), 30);
                _hasGoal = false;
                return true;
            }
        }
        if (UIPopUpPanelsManager.TryGetInstance(out UIPopUpPanelsManager? panels) && panels.popUpHirePorterPanel is { } hire
            && hire.activeInHierarchy && io.porter is { isWork: false } && frame >= _hireWaitUntilFrame && AdsReady())
        {
            UIPopUpHirePorterPanel? popUp = hire.GetComponent<UIPopUpHirePorterPanel>();
            if (popUp?.hireButton is { } button && Shown(button))
            {
                if (_finger.Down) { Release(); return true; }
                Hires++;
                _hireWaitUntilFrame = frame + 60 * 30;
                Tap(ScreenCentre(runtime, button), 30);
                _hasGoal = false;
                return true;
            }
        }
        return false;
    }

    private static bool AdsReady() => Ads.BaseAdsManager.INSTANCE is not null;

    private static bool Shown(Button? b) => b is not null && b.gameObject.activeInHierarchy;

    private static Vector2 ScreenCentre(GameRuntime runtime, Button button)
    {
        Span<Vector3> c = stackalloc Vector3[4];
        button.GetComponent<RectTransform>()!.GetWorldCorners(c);
        Vector3 mid = (c[0] + c[2]) * 0.5f;
        return new Vector2(mid.X, runtime.ScreenHeight - mid.Y);
    }

    // Drags the joystick along the planned path; the finger rests while the goal is reached.
    private PointerSample Steer(GameRuntime runtime, Transform player, int frame)
    {
        Vector3 at = player.position;
        if (Flat(at, _goal) < Reached) return Release();
        if (frame - _planFrame > 30 || _corner >= _cornerCount) Plan(at, frame);

        Vector3 next = _corner < _cornerCount ? _corners[_corner] : _goal;
        while (_corner < _cornerCount - 1 && Flat(at, next) < 0.25f) next = _corners[++_corner];
        Vector3 d = next - at;
        var dir = new Vector2(d.X, d.Z);
        if (dir.LengthSquared() < 1e-6f) return Release();
        dir = Vector2.Normalize(dir);

        // Pressed against something the path does not know (a machine's frame): step aside for a moment.
        if (Flat(at, _lastPlace) < 0.01f) _stuckFrames++;
        else _stuckFrames = 0;
        _lastPlace = at;
        if (_stuckFrames > 45)
        {
            _stuckFrames = 0;
            _nudgeFrames = 30;
            _nudge = new Vector2(-dir.Y, dir.X) * (frame % 2 == 0 ? 1f : -1f);
        }
        if (_nudgeFrames > 0)
        {
            _nudgeFrames--;
            dir = _nudge;
        }

        var hold = new Vector2(runtime.ScreenWidth * 0.5f, runtime.ScreenHeight * 0.42f);
        if (!_finger.Down)
        {
            // A fresh press: the joystick puts its base where the finger lands.
            _finger.Position = hold;
            _finger.Down = true;
            return new PointerSample(_finger.Position, true);
        }
        // The joystick's up is the world's forward; the pointer's y runs down the screen.
        _finger.Position = hold + new Vector2(dir.X, -dir.Y) * DragPixels;
        return new PointerSample(_finger.Position, true);
    }

    private void Plan(Vector3 from, int frame)
    {
        _planFrame = frame;
        _corner = 0;
        _cornerCount = 0;
        if (NavMesh.CalculatePath(from, _goal, NavMesh.AllAreas, _path))
        {
            _cornerCount = _path.GetCornersNonAlloc(_corners);
            if (_cornerCount > 1) _corner = 1;
        }
        if (_cornerCount == 0)
        {
            _corners[0] = _goal;
            _cornerCount = 1;
        }
    }

    private static float Flat(Vector3 a, Vector3 b)
    {
        float dx = a.X - b.X, dz = a.Z - b.Z;
        return MathF.Sqrt(dx * dx + dz * dz);
    }
}
