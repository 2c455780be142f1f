namespace Vantrip.Game.Content.Gym;

/// <summary>How a machine's moving part moves while the machine plays.</summary>
public enum GymMachineMotionKind
{
    /// <summary>Slides along its z and jumps back (a running belt).</summary>
    Scroll,

    /// <summary>Turns about its x axis (a flywheel, pedals).</summary>
    Spin,

    /// <summary>Swings back and forth about its x axis (a hanging bag).</summary>
    Swing,
}
