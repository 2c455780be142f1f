using Vantrip.Engine.Core;
using Vantrip.Game.Runner.Finale;
using Vantrip.Game.Shell;
using Vantrip.Game.Tests.Runner.Course;

namespace Vantrip.Game.Tests.Runner.Finale;

/// <summary>
/// The real game on a level of a few metres, so that the test starts at the finish: the girl runs from the
/// spawn point straight onto the level's runway or boss stage. Records what the bus announces at the end.
/// </summary>
internal sealed class FinaleGame : IDisposable
{
    private const string ShortCourse = "{\"template\":1,\"spawn\":2,\"finish\":10,\"pieces\":[{\"type\":\"floor\",\"from\":-4,\"to\":10.5}]}";

    private readonly OnEvent _onWin;
    private readonly OnEvent _onBossWin;
    private readonly OnEvent _onOver;

    public FinaleGame(int level = 1, int force = 1, int distance = 1)
    {
        Course = new CourseGame(ShortCourse, level);
        Profile.Instance!.Force = force;
        Profile.Instance!.Distance = distance;
        _onWin = (_, _, p) => { Wins++; Multiplier = p is float f ? f : float.NaN; };
        _onBossWin = (_, _, _) => BossWins++;
        _onOver = (_, _, _) => Losses++;
        EventManager bus = EventManager.Instance!;
        bus.AddListener(GameEvent.OnGameWin, _onWin);
        bus.AddListener(GameEvent.OnGameBossWin, _onBossWin);
        bus.AddListener(GameEvent.OnGameOver, _onOver);
    }

    public CourseGame Course { get; }

    public GameRuntime Game => Course.Game;

    public int Wins { get; private set; }

    public int BossWins { get; private set; }

    public int Losses { get; private set; }

    public float Multiplier { get; private set; } = float.NaN;

    public MainScene Main => Course.Main!;

    public FinishGameAss Runway => Main.finishGameAss!;

    public PowerBat Bar => Course.TheGirl.powerBat!.GetComponent<PowerBat>()!;

    public GirlEnemy Enemy => EngineObject.FindObjectOfType<GirlEnemy>()!;

    public Fight Fight => EngineObject.FindObjectOfType<Fight>()!;

    public TwerkBattle Panel => Main.twerkBattle!;

    /// <summary>Starts the level and lets the girl run until the run-up has begun (the bar swings).</summary>
    public void RunToTheRunUp()
    {
        Course.Start();
        Course.RunUntil(() => Bar.gameObject.activeInHierarchy, 900);
    }

    /// <summary>A fresh tap: the finger lifted (it may still hold the run), down for one frame, then up.</summary>
    public void Tap()
    {
        Course.Pointer.Release();
        Course.Frames(1);
        Course.Pointer.Press(270f, 700f);
        Course.Frames(1);
        Course.Pointer.Release();
        Course.Frames(1);
    }

    public void Frames(int n) => Course.Frames(n);

    public int RunUntil(Func<bool> done, int maxFrames) => Course.RunUntil(done, maxFrames);

    public void Dispose()
    {
        EventManager? bus = EventManager.Instance;
        bus?.RemoveEvent(GameEvent.OnGameWin, _onWin);
        bus?.RemoveEvent(GameEvent.OnGameBossWin, _onBossWin);
        bus?.RemoveEvent(GameEvent.OnGameOver, _onOver);
        Course.Dispose();
    }
}
