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
        _totalFrames = (long)(_options.Levels * 60 * 60 + _options.GymHours * 3600 * 60);
        using var game = new GameRuntime(new GameRuntimeOptions { Seed = _options.Seed, DataFolder = dataFolder });
        _game = game;
        using GameRuntime.EnterScope scope = game.Enter();
        if (_options.Skill == "careless") game.PointerSource = new AutoplayPilot { Careless = true };
        AdsSettings ads = AdsSettings.ForRun(dataFolder, game.Log, [], headless: true, autoplay: true, debug: false);
        GameBoot.Install(game, new GameBootOptions { Autoplay = true, Mute = true, Ads = ads });

        RunUntil(() => RunnerAtStart() && GameManagerIO.TryGetInstance(out _), 60 * 60, "starting");
        _runner = FindRunnerPilot(game.PointerSource);
        for (int round = 0; round < _options.Rounds; round++)
        {
            int levelsTarget = (int)((long)_options.Levels * (round + 1) / _options.Rounds);
            long maxFrames = (long)_options.MaxFramesPerLevel * Math.Max(1, levelsTarget - LevelsPlayed);
            long end = _frames + maxFrames;
            while (LevelsPlayed < levelsTarget && _frames < end) Step($"round {round + 1}: level {LevelsPlayed + 1}");
            // Into the gym from the start screen only, as the gym button is there.
            RunUntil(RunnerAtStart, 60 * 120, "back to the start screen");
            long gymFrames = (long)(_options.GymHours * 3600 * 60 * (round + 1) / _options.Rounds)
                - (long)(_options.GymHours * 3600 * 60 * round / _options.Rounds);
            if (gymFrames <= 0) continue;
            SetGym(true);
            for (long i = 0; i < gymFrames; i++) Step($"round {round + 1}: gym");
            SetGym(false);
            RunUntil(RunnerAtStart, 60 * 30, "leaving the gym");
        }
        Look(force: true);
        Progress?.Invoke(1, "done");
        game.SendApplicationQuit();
    }

    private int LevelsPlayed => LevelsWon + LevelsLost;

    private void Step(string note)
    {
        _game.Tick(Frame);
        _frames++;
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
        for (int i = 0; i < maxFrames && !done(); i++) Step(note);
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
