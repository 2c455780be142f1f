namespace Vantrip.Game.Services.Haptics;

/// <summary>
/// The desktop stand-in for the phone's haptics: every preset played is recorded (tests read
/// <see cref="Recent"/> and <see cref="CountOf"/>) and felt as a small shake of the picture: after every
/// frame's LateUpdate the shake, <see cref="ShakeOffset"/>, is handed to the world's render data
/// (<see cref="RenderSettingsData.screenShake"/>), which the desktop renderer shifts the drawn world by. A shake
/// runs on real time, so it also plays while the game clock is stopped or slowed. Fetch it with <c>runtime.GetSystem&lt;HapticsService&gt;()</c>;
/// a renderer that must not create it uses <c>FindSystem</c>. Main thread only; playing allocates nothing.
/// </summary>
public sealed class HapticsService : EngineSystem
{
    /// <summary>How many of the latest plays <see cref="Recent"/> keeps.</summary>
    public const int RecentCapacity = 64;

    private static readonly int PresetCount = Enum.GetValues<HapticPreset>().Length;

    private readonly HapticPlay[] _recent = new HapticPlay[RecentCapacity];
    private readonly long[] _counts = new long[PresetCount];
    private int _recentNext;
    private int _recentCount;
    private double _shakeStart = double.NegativeInfinity;
    private float _shakeStrength;
    private float _shakeDuration;
    private RenderWorld _world = null!;

    public override void OnAttached() => _world = Runtime.GetSystem<RenderWorld>();

    /// <summary>Plays since the game started.</summary>
    public long TotalPlays { get; private set; }

    /// <summary>The current shake of the picture in screen pixels (x right, y down); zero when still.</summary>
    public Vector2 ShakeOffset { get; private set; }

    /// <summary>Plays of one preset since the game started.</summary>
    public long CountOf(HapticPreset preset) => _counts[(int)preset];

    /// <summary>How many of the latest plays are kept (at most <see cref="RecentCapacity"/>).</summary>
    public int RecentCount => _recentCount;

    /// <summary>The i-th of the latest plays, oldest first.</summary>
    public HapticPlay Recent(int i)
    {
        if ((uint)i >= (uint)_recentCount) throw new ArgumentOutOfRangeException(nameof(i));
        int start = (_recentNext - _recentCount + RecentCapacity) % RecentCapacity;
        return _recent[(start + i) % RecentCapacity];
    }

    /// <summary>The last play, or null when nothing has played.</summary>
    public HapticPlay? Last => _recentCount == 0 ? null : Recent(_recentCount - 1);

    /// <summary>Plays a preset now: records it and starts its shake (a stronger shake running already is kept).</summary>
    public void PlayPreset(HapticPreset preset)
    {
        double now = Runtime.Time.unscaledTimeAsDouble;
        _recent[_recentNext] = new HapticPlay(preset, Runtime.Time.frameCount, now);
        _recentNext = (_recentNext + 1) % RecentCapacity;
        if (_recentCount < RecentCapacity) _recentCount++;
        _counts[(int)preset]++;
        TotalPlays++;

        (float strength, float duration) = Feel(preset);
        if (strength >= CurrentStrength(now))
        {
            _shakeStart = now;
            _shakeStrength = strength;
            _shakeDuration = duration;
        }
    }

    /// <summary>Moves the shake on after the frame's updates, so the renderer draws this frame's offset.</summary>
    public override void OnLateUpdate()
    {
        double now = Runtime.Time.unscaledTimeAsDouble;
        float strength = CurrentStrength(now);
        if (strength <= 0f)
        {
            ShakeOffset = Vector2.Zero;
        }
        else
        {
            // Two sines of different speeds make a rattle that does not look like a plain back-and-forth.
            float t = (float)(now - _shakeStart);
            ShakeOffset = new Vector2(MathF.Sin(t * 95f), MathF.Cos(t * 73f)) * strength;
        }
        _world.Settings.screenShake = ShakeOffset;
    }

    private float CurrentStrength(double now)
    {
        double age = now - _shakeStart;
        if (!(age >= 0) || age >= _shakeDuration) return 0f;
        return _shakeStrength * (1f - (float)(age / _shakeDuration));
    }

    /// <summary>How strong (pixels) and how long (seconds) each preset shakes the picture.</summary>
    private static (float strength, float duration) Feel(HapticPreset preset) => preset switch
    {
        HapticPreset.Selection => (2f, 0.08f),
        HapticPreset.Success => (4f, 0.2f),
        HapticPreset.Warning => (5f, 0.25f),
        HapticPreset.Failure => (8f, 0.35f),
        HapticPreset.HeavyImpact => (9f, 0.25f),
        HapticPreset.SoftImpact => (1.5f, 0.1f),
        _ => (0f, 0f),
    };
}
