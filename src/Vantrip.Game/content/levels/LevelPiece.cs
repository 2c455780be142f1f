namespace Vantrip.Game.Content.Levels;

/// <summary>
/// One piece of a level: its <see cref="type"/> names what is built and which of the other fields count.
/// Unused fields keep their defaults. The types and the fields each reads are listed in content/levels/README.md.
/// </summary>
public sealed class LevelPiece
{
    public string type { get; set; } = "";

    /// <summary>Across the lane (0 is the middle, −X left).</summary>
    public float x { get; set; }

    /// <summary>Along the course.</summary>
    public float z { get; set; }

    /// <summary>Start and end along the course, for pieces with a length.</summary>
    public float from { get; set; }
    public float to { get; set; }

    /// <summary>Left and right edge across the lane, for pieces narrower than the lane (0, 0: the whole lane).</summary>
    public float left { get; set; }
    public float right { get; set; }

    /// <summary>A food's weight change.</summary>
    public int weight { get; set; }

    /// <summary>Spacing of foods in a row.</summary>
    public float step { get; set; } = 2f;

    /// <summary>A food's model: burger, donut, cake, icecream, fries, broccoli, apple, carrot, water.</summary>
    public string model { get; set; } = "";

    /// <summary>Landing point along the course, for launchers.</summary>
    public float dest { get; set; }

    /// <summary>Landing point across the lane, for launchers (default: straight ahead).</summary>
    public float? destX { get; set; }

    /// <summary>Seconds: the tightrope's crossing, a slat's delay.</summary>
    public float duration { get; set; }

    /// <summary>A fan's side ("left" blows toward +X, "right" toward −X) or a dancer's side of the lane.</summary>
    public string side { get; set; } = "";

    /// <summary>A fan's push.</summary>
    public float force { get; set; }

    /// <summary>A size: a spinner's arm, a wall's width, a platform's radius.</summary>
    public float size { get; set; }

    /// <summary>The holes of a cheese wall.</summary>
    public List<CheeseHole> holes { get; set; } = new();

    /// <summary>The two lanes of a gate.</summary>
    public GateLane? leftLane { get; set; }
    public GateLane? rightLane { get; set; }

    /// <summary>Which side a gate's hint points to in the first levels ("left" or "right").</summary>
    public string hint { get; set; } = "";

    /// <summary>Foods placed on a piece (parallel-beam lanes, a turning platform).</summary>
    public List<LevelPiece> foods { get; set; } = new();
}
