namespace Vantrip.Engine.Timing;

/// <summary>
/// The game clock of one running game. The host gives it each frame's real duration; game time is that, capped
/// at <see cref="maximumDeltaTime"/>, times <see cref="timeScale"/>. Physics steps of <see cref="fixedDeltaTime"/>
/// game seconds are due whenever enough game time has gathered, so time scale 0 stops them along with game time.
/// Inside a physics step <see cref="deltaTime"/> and <see cref="time"/> read the step's values.
/// </summary>
public sealed class Clock
{
    private const double Slack = 1e-9;
    private float _timeScale = 1f;
    private float _deltaTime;
    private double _time;
    private double _fixedTime;
    private double _accumulator;
    private double _levelLoadTime;
    private float _fixedDeltaTime = 0.02f;
    private float _maximumDeltaTime = 1f / 3f;

    /// <summary>
    /// How fast game time runs against real time: 1 unless set, 0 stops game time and physics (real-time waits
    /// and real-time tweens go on). Negative, NaN and infinite values count as 0. Takes effect from the next frame.
    /// </summary>
    public float timeScale
    {
        get => _timeScale;
        set => _timeScale = float.IsFinite(value) && value > 0f ? value : 0f;
    }

    /// <summary>Game seconds of this frame (the physics step's length inside a step).</summary>
    public float deltaTime => inFixedTimeStep ? fixedDeltaTime : _deltaTime;

    /// <summary>Real seconds of this frame, whatever the time scale.</summary>
    public float unscaledDeltaTime { get; private set; }

    /// <summary>
    /// Game seconds per physics step: 0.02 (50 steps per game second) unless set; at least
    /// <see cref="MinimumStep"/>, since a step of no length would never use up the frame's time.
    /// </summary>
    /// <exception cref="ArgumentOutOfRangeException">The value is not a finite number.</exception>
    public float fixedDeltaTime
    {
        get => _fixedDeltaTime;
        set => _fixedDeltaTime = AtLeastMinimumStep(value, nameof(fixedDeltaTime));
    }

    /// <summary>
    /// The longest frame counted (1/3 s unless set, at least <see cref="MinimumStep"/>), so a stall does not
    /// flood the game with physics steps.
    /// </summary>
    /// <exception cref="ArgumentOutOfRangeException">The value is not a finite number.</exception>
    public float maximumDeltaTime
    {
        get => _maximumDeltaTime;
        set => _maximumDeltaTime = AtLeastMinimumStep(value, nameof(maximumDeltaTime));
    }

    /// <summary>The shortest physics step and longest-frame cap the clock takes.</summary>
    public const float MinimumStep = 0.0001f;

    /// <summary>Game seconds since the start, this frame included (the step's time inside a physics step).</summary>
    public float time => (float)timeAsDouble;

    /// <inheritdoc cref="time"/>
    public double timeAsDouble => inFixedTimeStep ? _fixedTime : _time;

    /// <summary>Game seconds the physics steps have covered so far (the running step included, inside one).</summary>
    public float fixedTime => (float)_fixedTime;

    /// <summary>Real seconds since the start, this frame included, whatever the time scale.</summary>
    public float unscaledTime => (float)unscaledTimeAsDouble;

    /// <inheritdoc cref="unscaledTime"/>
    public double unscaledTimeAsDouble { get; private set; }

    /// <summary>Real seconds since the start; headless runs count their fixed 1/60 s frames, not the wall clock.</summary>
    public float realtimeSinceStartup => (float)unscaledTimeAsDouble;

    /// <summary>Game seconds since the last scene loaded in <see cref="Scenes.LoadSceneMode.Single"/> mode.</summary>
    public float timeSinceLevelLoad => (float)(_time - _levelLoadTime);

    /// <summary>Frames begun so far; 1 during the first frame.</summary>
    public int frameCount { get; private set; }

    /// <summary>Physics steps run so far.</summary>
    public long fixedStepCount { get; private set; }

    /// <summary>True during a physics step (FixedUpdate, contact calls, routines waiting for the step).</summary>
    public bool inFixedTimeStep { get; private set; }

    internal void BeginFrame(float unscaledDt)
    {
        frameCount++;
        float u = float.IsFinite(unscaledDt) && unscaledDt > 0f ? unscaledDt : 0f;
        unscaledDeltaTime = u;
        unscaledTimeAsDouble += u;
        _deltaTime = MathF.Min(u, maximumDeltaTime) * _timeScale;
        _time += _deltaTime;
        _accumulator += _deltaTime;
    }

    internal bool TryBeginFixedStep()
    {
        if (_accumulator + Slack < fixedDeltaTime) return false;
        _accumulator -= fixedDeltaTime;
        _fixedTime += fixedDeltaTime;
        fixedStepCount++;
        inFixedTimeStep = true;
        return true;
    }

    internal void EndFixedStep() => inFixedTimeStep = false;

    internal void MarkLevelLoaded() => _levelLoadTime = _time;

    private static float AtLeastMinimumStep(float value, string name) =>
        float.IsFinite(value)
            ? MathF.Max(value, MinimumStep)
            : throw new ArgumentOutOfRangeException(name, value, "seconds must be a finite number");
}
