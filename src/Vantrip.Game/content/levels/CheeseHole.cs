namespace Vantrip.Game.Content.Levels;

/// <summary>One hole of a cheese wall: where it is across the lane and how big (above 1.2 anyone fits through).</summary>
public sealed class CheeseHole
{
    public float x { get; set; }
    public float size { get; set; } = 1f;
}
