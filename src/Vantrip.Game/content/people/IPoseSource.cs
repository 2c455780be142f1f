namespace Vantrip.Game.Content.People;

/// <summary>Where a <see cref="ProceduralPose"/> reads the animation state from (an animator adapter, a test).</summary>
public interface IPoseSource
{
    /// <summary>Name of the animation state playing now ("Twerk_Walk", "Run", "Jump" ...).</summary>
    string CurrentState { get; }

    /// <summary>Time in the state as a fraction of its length (1 = one loop).</summary>
    float NormalizedTime { get; }
}
