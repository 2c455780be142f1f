using System.Numerics;
using Vantrip.Engine.Core;
using Vantrip.Engine.Pointer;
using Vantrip.Game.Ads;
using Vantrip.Game.Content.Course;
using Vantrip.Game.Content.Levels;
using Vantrip.Game.Runner.Player;
using Vantrip.Game.Services;
using Vantrip.Game.Shell;
using PlayerBody = Vantrip.Game.Runner.Player.Player;

namespace Vantrip.Game.Tests.Runner.Course;

/// <summary>
/// The real game booted headless, optionally on a level of the test's own (registered before the game's
/// templates, so it takes that template's place), with a mouse the test presses and moves. Screen 540 × 960.
/// </summary>
internal sealed class CourseGame : IDisposable
{
    public const float Frame = 1f / 60f;

    private readonly GameRuntime.EnterScope _scope;

    public CourseGame(string? levelJson = null, int level = 1, IPointerSource? pointer = null, bool autoplay = false,
        AdsSettings? ads = null, string? dataFolder = null)
    {
        Pointer = new ManualPointer();
        Game = new GameRuntime(new GameRuntimeOptions
        {
            Pointer = pointer ?? Pointer, ScreenWidth = 540, ScreenHeight = 960, Seed = 7, DataFolder = dataFolder,
        });
        _scope = Game.Enter();
        if (levelJson is not null)
        {
            LevelData data = LevelCatalog.Parse(levelJson);
            Game.Resources.Register(LevelCatalog.PathOf(MainScene.TemplateFor(level, 20)), () => LevelCatalog.Prefab(data));
        }
        GameBoot.Install(Game, new GameBootOptions { Level = level, Autoplay = autoplay, Ads = ads });
        GameServices.Current.Analytics = Analytics;
        // The splash would wait 10 s for an app-open ad that never comes; let it through at once.
        RunUntil(() => EngineObject.FindObjectOfType<GameInit>() is not null, 10);
        EngineObject.FindObjectOfType<GameInit>()!.LoadNext();
        // Play starts after the launch: no app-open ad may cover the course.
        BaseAdsManager.INSTANCE?.NotShowOpenAd();
        RunUntil(() => Main is not null && Girl is not null && Girl.transform.position.Z > 0.5f, 600);
    }

    public GameRuntime Game { get; }

    public ManualPointer Pointer { get; }

    public RecordingAnalytics Analytics { get; } = new();

    public MainScene? Main => EngineObject.FindObjectOfType<MainScene>();

    public PlayerMovement? Girl => EngineObject.FindObjectOfType<PlayerMovement>();

    public PlayerMovement TheGirl => Girl ?? throw new InvalidOperationException("no girl in the runner scene");

    public PlayerBody Body => TheGirl.GetComponent<PlayerBody>()!;

    public Vector3 Position => TheGirl.transform.position;

    /// <summary>Taps the start screen, then puts the finger down to run (in the middle of the screen).</summary>
    public void Start()
    {
        Pointer.Press(270f, 640f);
        Frames(1);
        Pointer.Release();
        Frames(1);
        Pointer.Press(270f, 560f);
        Frames(1);
    }

    public void Frames(int n) => Game.RunFrames(n);

    /// <summary>Runs frames until <paramref name="done"/> holds after one; the frames it took.</summary>
    public int RunUntil(Func<bool> done, int maxFrames)
    {
        for (int i = 1; i <= maxFrames; i++)
        {
            Game.Tick(Frame);
            if (done()) return i;
        }
        throw new TimeoutException($"not done after {maxFrames} frames");
    }

    /// <summary>The level object's part at <paramref name="path"/> (from the level's root).</summary>
    public Transform Part(string path)
    {
        LevelManager level = GameManager.Instance!.level!;
        return level.transform.Find(path) ?? throw new InvalidOperationException($"the level has no {path}");
    }

    public void Dispose()
    {
        _scope.Dispose();
        Game.Dispose();
    }
}
