using System.Numerics;
using Vantrip.Engine.Core;
using Vantrip.Engine.Mathematics;

namespace Vantrip.Engine.Rendering;

/// <summary>
/// A particle effect simulated by the engine (so it runs the same headless): while playing it emits
/// <see cref="burstCount"/> particles at once and <see cref="rateOverTime"/> per second for
/// <see cref="duration"/> seconds (again and again with <see cref="loop"/>); particles fly from the object's
/// position inside a cone around its up axis, fall by <see cref="gravityModifier"/> and die after their
/// lifetime. The game advances every effect once a frame after LateUpdate; a paused effect freezes; a stopped
/// one emits no more but lets its particles live out (or drops them with <see cref="Stop(bool)"/> true).
/// The particle buffer is allocated once, at <see cref="maxParticles"/>.
/// </summary>
public sealed partial class ParticleSystem : Behaviour
{
    private Particle[] _particles = new Particle[64];
    private int _count;
    private float _playTime;
    private float _emitCarry;
    private bool _burstDone;
    private readonly RandomSource _random;
    private ParticleEffectKind _effect = ParticleEffectKind.Burst;

    public ParticleSystem()
    {
        // Made with the effect, so its first burst (often mid-game) allocates nothing.
        _random = new RandomSource(InstanceId * 7919 + 17);
        ApplyPreset(_effect);
    }

    /// <summary>The look; setting it applies that look's defaults to the emission settings.</summary>
    public ParticleEffectKind effect
    {
        get => _effect;
        set
        {
            _effect = value;
            ApplyPreset(value);
        }
    }

    public float duration { get; set; }
    public bool loop { get; set; }
    public float startLifetime { get; set; }
    public float startSpeed { get; set; }
    public float startSize { get; set; }
    public Color startColor { get; set; }

    /// <summary>Colours picked at random for each particle (confetti); empty uses <see cref="startColor"/>.</summary>
    public Color[] palette { get; set; } = [];

    /// <summary>Multiplies the world's gravity (9.81 down) on each particle.</summary>
    public float gravityModifier { get; set; }

    /// <summary>Particles emitted per second while playing.</summary>
    public float rateOverTime { get; set; }

    /// <summary>Particles emitted at once when the effect starts (and at each loop).</summary>
    public int burstCount { get; set; }

    /// <summary>Half-angle in degrees of the cone particles leave in (90 = a half sphere, 180 = every way).</summary>
    public float coneAngle { get; set; }

    /// <summary>Radius of the disc particles start from.</summary>
    public float shapeRadius { get; set; }

    /// <summary>Air drag: the share of speed lost per second (0..1).</summary>
    public float drag { get; set; }

    /// <summary>The most particles alive at once.</summary>
    public int maxParticles { get; set; } = 200;

    /// <summary>Starts playing when the component first turns on.</summary>
    public bool playOnAwake { get; set; }

    /// <summary>Advances with real time (keeps moving while the game is paused by time scale 0).</summary>
    public bool useUnscaledTime { get; set; }

    public bool isPlaying { get; private set; }
    public bool isPaused { get; private set; }

    /// <summary>True when not playing, not paused and no particle is left.</summary>
    public bool isStopped => !isPlaying && !isPaused && _count == 0;

    /// <summary>True while playing or while particles are alive.</summary>
    public bool IsAlive => isPlaying || _count > 0;

    public int particleCount => _count;

    /// <summary>The live particles (valid until the next simulation step).</summary>
    public ReadOnlySpan<Particle> Particles => new(_particles, 0, _count);

    /// <summary>Starts (or restarts after a stop) emitting; resumes a paused effect where it was.</summary>
    public void Play()
    {
        if (isPaused)
        {
            isPaused = false;
            isPlaying = true;
            return;
        }
        if (isPlaying) return;
        isPlaying = true;
        _playTime = 0f;
        _emitCarry = 0f;
        _burstDone = false;
    }

    /// <summary>Stops emitting; live particles finish their lives unless <paramref name="clear"/>.</summary>
    public void Stop(bool clear = false)
    {
        isPlaying = false;
        isPaused = false;
        if (clear) _count = 0;
    }

    /// <summary>Freezes the effect and its particles until <see cref="Play"/>.</summary>
    public void Pause()
    {
        if (!isPlaying && _count == 0) return;
        isPaused = true;
        isPlaying = false;
    }

    /// <summary>Removes every live particle.</summary>
    public void Clear() => _count = 0;

    protected override void OnEngineAwake()
    {
        if (playOnAwake) Play();
    }

    protected override void OnEngineEnable() => Runtime.GetSystem<RenderWorld>().Particles.Add(this);

    protected override void OnEngineDisable() => Runtime.GetSystem<RenderWorld>().Particles.Remove(this);
}
