namespace Vantrip.Engine.Rendering;

/// <summary>Ready-made looks for <see cref="ParticleSystem"/>; choosing one sets its emission defaults.</summary>
public enum ParticleEffectKind
{
    /// <summary>A quick ball of puffs flying out in every direction (food eaten, wall broken).</summary>
    Burst = 0,

    /// <summary>Paper flakes in party colours shot up and tumbling down (wins).</summary>
    Confetti = 1,

    /// <summary>Drops thrown up and out that fall back (water).</summary>
    Splash = 2,

    /// <summary>Slow twinkling stars that float up and fade (rewards, pick-ups).</summary>
    Sparkle = 3,
}
