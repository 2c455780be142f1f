using Vantrip.Engine.Core;
using Vantrip.Engine.Pointer;
using Vantrip.Game;
using Vantrip.Game.Ads;
using Vantrip.Game.Autoplay;
using Vantrip.Game.Gym.Sim;
using Vantrip.Game.Shell;

namespace Vantrip.Sim.Economy;

/// <summary>
/// Plays the real game headless at 60 frames a game second with the autoplay pilots, through the pointer as a
/// player would: some runner levels, then some gym time, round after round, with the ad layer answering by
/// itself. A fresh save in a scratch data folder, so every run with the same options is the same run.
/// </summary>
public sealed class EconomyRun
{
    private const float Frame = 1f / 60f;

    private readonly EconomyOptions _options;
    private readonly EconomyTracker _tracker = new();
    private readonly List<EconomySample> _samples = new();
    private GameRuntime _game = null!;
    private AutoplayPilot? _runner;
    private long _frames;
    private long _totalFrames;
    private double _nextSample;
    private double _nextLook;

    public EconomyRun(EconomyOptions options)
    {
        string? problem = options.Validate();
        if (problem is not null) throw new ArgumentException(problem, nameof(options));
        _options = options;
    }

    /// <summary>Called now and then with the fraction done and what is being played.</summary>
    public Action<double, string>? Progress { get; init; }

    public IReadOnlyList<EconomySample> Samples => _samples;

    public IReadOnlyList<Milestone> Milestones => _tracker.Milestones;

    /// <summary>Levels won and lost by the runner pilot.</summary>
    public int LevelsWon => _runner?.LevelsWon ?? 0;

    public int LevelsLost => _runner?.LevelsLost ?? 0;

    /// <summary>Game seconds played.</summary>
    public double Seconds => _frames / 60.0;

    /// <summary>Plays the whole session; <paramref name="dataFolder"/> holds the game's save while it runs.</summary>
    public void Play(string dataFolder)
    {
        // A rough budget for the progress bar: a level is about a minute of play.
        _totalFrames = StopAfterFrames > 0 ? StopAfterFrames : (long)(_options.Levels * 60 * 60 + _options.GymHours * 3600 * 60);
        using var game = new GameRuntime(new GameRuntimeOptions { Seed = _options.Seed, DataFolder = dataFolder });
        _game = game;
        using GameRuntime.EnterScope scope = game.Enter();
        if (_options.Skill == "careless") game.PointerSource = new AutoplayPilot { Careless = true };
        AdsSettings ads = AdsSettings.ForRun(dataFolder, game.Log, [], headless: true, autoplay: true, debug: false);
        GameBoot.Install(game, new GameBootOptions { Autoplay = true, Mute = true, Ads = ads });

        RunUntil(() => RunnerAtStart() && GameManagerIO.TryGetInstance(out _), 60 * 60, "starting");
        _runner = FindRunnerPilot(game.PointerSource);
        IReadOnlyList<(int Levels, long GymFrames)> plan = Plan ?? EvenPlan(_options);
        int levelsTarget = 0;
        for (int round = 0; round < plan.Count && !TimeUp; round++)
        {
            levelsTarget += plan[round].Levels;
            long end = _frames + (long)_options.MaxFramesPerLevel * Math.Max(1, levelsTarget - LevelsPlayed);
            while (LevelsPlayed < levelsTarget && _frames < end && !TimeUp) Step($"round {round + 1}: level {LevelsPlayed + 1}");
            // Into the gym from the start screen only, as the gym button is there.
            RunUntil(RunnerAtStart, 60 * 120, "back to the start screen");
            long gymFrames = plan[round].GymFrames;
            if (gymFrames <= 0 || TimeUp) continue;
            SetGym(true);
            for (long i = 0; i < gymFrames && !TimeUp; i++) Step($"round {round + 1}: gym");
            SetGym(false);
            RunUntil(RunnerAtStart, 60 * 30, "leaving the gym");
        }
        Look(force: true);
        Progress?.Invoke(1, "done");
        game.SendApplicationQuit();
    }

    private int LevelsPlayed => LevelsWon + LevelsLost;

    /// <summary>Rounds of (levels, gym frames) to play instead of the options' even share; null for that share.</summary>
    public IReadOnlyList<(int Levels, long GymFrames)>? Plan { get; init; }

    /// <summary>Frames after which the session stops wherever it is; 0 for no limit.</summary>
    public long StopAfterFrames { get; init; }

    /// <summary>Runs after every frame (the ad timeline reads the ad network's journal here).</summary>
    public Action<GameRuntime>? AfterFrame { get; init; }

    private bool TimeUp => StopAfterFrames > 0 && _frames >= StopAfterFrames;

    private static List<(int, long)> EvenPlan(EconomyOptions o)
    {
        var plan = new List<(int, long)>();
        long gymTotal = (long)(o.GymHours * 3600 * 60);
        for (int r = 0; r < o.Rounds; r++)
            plan.Add(((int)((long)o.Levels * (r + 1) / o.Rounds - (long)o.Levels * r / o.Rounds),
                gymTotal * (r + 1) / o.Rounds - gymTotal * r / o.Rounds));
        return plan;
    }

    private void Step(string note)
    {
        _game.Tick(Frame);
        _frames++;
        AfterFrame?.Invoke(_game);
        Look(force: false);
        if ((_frames & 255) == 0) Progress?.Invoke(Math.Min(0.99, (double)_frames / Math.Max(1, _totalFrames)), note);
    }

    private void Look(bool force)
    {
        double t = Seconds;
        if (force || t >= _nextLook)
        {
            _tracker.Observe(t);
            _nextLook = Math.Floor(t) + 1;
        }
        if (force || t >= _nextSample)
        {
            _samples.Add(EconomyTracker.Sample(t));
            _nextSample += _options.SampleSeconds;
        }
    }

    private void RunUntil(Func<bool> done, int maxFrames, string note)
    {
        for (int i = 0; i < maxFrames && !done() && !TimeUp; i++) Step(note);
    }

    private static bool RunnerAtStart() =>
        EngineObject.FindObjectOfType<MainScene>() is { startGroup: { } start } && start.activeInHierarchy;

    private static void SetGym(bool on)
    {
        if (!GameManagerIO.TryGetInstance(out GameManagerIO? gym)) return;
        GameManager.Instance?.ChangeScene(on);
        gym.ChangeScene(on);
    }

    private static AutoplayPilot? FindRunnerPilot(IPointerSource? source) => source switch
    {
        AutoplayPilot runner => runner,
        GymAutoplayPilot gym => gym.Outside as AutoplayPilot,
        _ => null,
    };
}
