using Vantrip.Engine.Core;

namespace Vantrip.Engine.Timing;

/// <summary>The clock of the game running on this thread (see <see cref="Clock"/>).</summary>
public static class Time
{
    private static Clock C => GameRuntime.Current.Time;

    /// <inheritdoc cref="Clock.deltaTime"/>
    public static float deltaTime => C.deltaTime;
    /// <inheritdoc cref="Clock.unscaledDeltaTime"/>
    public static float unscaledDeltaTime => C.unscaledDeltaTime;
    /// <inheritdoc cref="Clock.fixedDeltaTime"/>
    public static float fixedDeltaTime { get => C.fixedDeltaTime; set => C.fixedDeltaTime = value; }
    /// <inheritdoc cref="Clock.timeScale"/>
    public static float timeScale { get => C.timeScale; set => C.timeScale = value; }
    /// <inheritdoc cref="Clock.time"/>
    public static float time => C.time;
    /// <inheritdoc cref="Clock.timeAsDouble"/>
    public static double timeAsDouble => C.timeAsDouble;
    /// <inheritdoc cref="Clock.unscaledTime"/>
    public static float unscaledTime => C.unscaledTime;
    /// <inheritdoc cref="Clock.realtimeSinceStartup"/>
    public static float realtimeSinceStartup => C.realtimeSinceStartup;
    /// <inheritdoc cref="Clock.fixedTime"/>
    public static float fixedTime => C.fixedTime;
    /// <inheritdoc cref="Clock.timeSinceLevelLoad"/>
    public static float timeSinceLevelLoad => C.timeSinceLevelLoad;
    /// <inheritdoc cref="Clock.frameCount"/>
    public static int frameCount => C.frameCount;
    /// <inheritdoc cref="Clock.inFixedTimeStep"/>
    public static bool inFixedTimeStep => C.inFixedTimeStep;
    /// <inheritdoc cref="Clock.maximumDeltaTime"/>
    public static float maximumDeltaTime { get => C.maximumDeltaTime; set => C.maximumDeltaTime = value; }
}
