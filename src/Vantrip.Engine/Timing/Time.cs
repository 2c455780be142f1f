using Vantrip.Engine.Core;

namespace Vantrip.Engine.Timing;

/// <summary>The clock of the game running on this thread (see <see cref="Clock"/>).</summary>
public static class Time
{
    private static Clock C => GameRuntime.Current.Time;

    public static float deltaTime => C.deltaTime;
    public static float unscaledDeltaTime => C.unscaledDeltaTime;
    public static float fixedDeltaTime { get => C.fixedDeltaTime; set => C.fixedDeltaTime = value; }
    public static float timeScale { get => C.timeScale; set => C.timeScale = value; }
    public static float time => C.time;
    public static double timeAsDouble => C.timeAsDouble;
    public static float unscaledTime => C.unscaledTime;
    public static float realtimeSinceStartup => C.realtimeSinceStartup;
    public static float fixedTime => C.fixedTime;
    public static float timeSinceLevelLoad => C.timeSinceLevelLoad;
    public static int frameCount => C.frameCount;
    public static bool inFixedTimeStep => C.inFixedTimeStep;
    public static float maximumDeltaTime { get => C.maximumDeltaTime; set => C.maximumDeltaTime = value; }
}
