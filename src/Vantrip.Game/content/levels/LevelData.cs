namespace Vantrip.Game.Content.Levels;

/// <summary>
/// One level template as a designer writes it: the course along +Z from the spawn point to the finish marker,
/// a list of pieces placed by their Z (and X across the lane), and the lane plan the autoplay follows.
/// Distances are world units; the girl runs 5 units a second. The floor's top is at height 0.
/// </summary>
public sealed class LevelData
{
    /// <summary>The template number, 1 to 20.</summary>
    public int template { get; set; }

    /// <summary>A designer's name for the level, shown nowhere.</summary>
    public string name { get; set; } = "";

    /// <summary>Width of the lane (the first floor's width sets the girl's borders).</summary>
    public float width { get; set; } = 8f;

    /// <summary>Where the girl stands at the start.</summary>
    public float spawn { get; set; } = 2f;

    /// <summary>Where the finish runway or the boss stage is attached.</summary>
    public float finish { get; set; }

    /// <summary>The floor colour theme: 0..n of the course palettes.</summary>
    public int theme { get; set; }

    /// <summary>The course pieces in any order.</summary>
    public List<LevelPiece> pieces { get; set; } = new();

    /// <summary>
    /// The lane plan: [z, x] points, in rising z. The autoplay steers toward x interpolated between the points
    /// around the girl's z (held before the first and after the last point).
    /// </summary>
    public List<float[]> plan { get; set; } = new();
}
